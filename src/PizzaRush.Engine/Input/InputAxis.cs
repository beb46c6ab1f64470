namespace PizzaRush.Engine;

/// <summary>
/// A named input axis, in [-1, 1]. The names are the platform's ("Horizontal", "Mouse X", ...), so
/// scripts and settings can still name them; in code an axis is one of these, and a name that is
/// none of them is an error where it is written, not an axis that reads 0 for ever.
/// </summary>
public sealed class InputAxis
{
    /// <summary>Steer right minus steer left, times the steering sensitivity.</summary>
    public static readonly InputAxis Horizontal = new("Horizontal", 0);
    /// <summary>Accelerate minus brake.</summary>
    public static readonly InputAxis Vertical = new("Vertical", 1);
    /// <summary>Pointer movement across, and the pad's look actions.</summary>
    public static readonly InputAxis MouseX = new("Mouse X", 2);
    /// <summary>Pointer movement up, and the pad's look actions.</summary>
    public static readonly InputAxis MouseY = new("Mouse Y", 3);
    public static readonly InputAxis MouseScrollWheel = new("Mouse ScrollWheel", 4);
    /// <summary>Held by the on-screen steering wheel while it is dragged; no key or pad drives it.</summary>
    public static readonly InputAxis SteeringWheel = new("SteeringWheel", 5);

    public static readonly InputAxis[] All = [Horizontal, Vertical, MouseX, MouseY, MouseScrollWheel, SteeringWheel];

    private InputAxis(string name, int index) => (Name, Index) = (name, index);

    public string Name { get; }
    internal int Index { get; }

    public static bool TryNamed(string name, out InputAxis axis)
    {
        foreach (var a in All)
            if (a.Name == name)
            {
                axis = a;
                return true;
            }
        axis = null!;
        return false;
    }

    /// <summary>The axis of that name; an unknown name throws, naming the known ones.</summary>
    public static InputAxis Named(string name) =>
        TryNamed(name, out var axis) ? axis : throw new ArgumentException(UnknownMessage(name), nameof(name));

    public static string UnknownMessage(string name) =>
        $"there is no input axis \"{name}\" (the axes are {string.Join(", ", All.Select(static a => a.Name))})";

    public override string ToString() => Name;
}
