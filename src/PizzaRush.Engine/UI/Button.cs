using System.Reflection;

namespace PizzaRush.Engine;

/// <summary>
/// A button bound to an operation of a behaviour by name, with an optional argument (toggles
/// take a bool). The binding is checked when the scene is built.
/// </summary>
public sealed class Button : Component
{
    public Behaviour? Target { get; private set; }
    public string Operation { get; private set; } = "";
    public object? Argument { get; private set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Drawn as waiting on what it started (dimmed), yet still pressable: a second press means something.</summary>
    public bool Busy { get; set; }
    /// <summary>The screen's way back: Esc and the pad's B press it. Each screen marks its own.</summary>
    public bool IsBack { get; set; }
    /// <summary>Where the focus goes when this button's panel comes up (a prompt's safe answer); else its first button.</summary>
    public bool IsDefault { get; set; }
    public Color Color { get; set; } = new(250, 190, 40);
    public Color TextColor { get; set; } = new(30, 24, 20);

    /// <summary>Set by the menu navigation each frame, for drawing.</summary>
    public bool Hovered { get; set; }
    public bool Held { get; set; }
    public bool Focused { get; set; }
    public int PressCount { get; private set; }

    /// <summary>"Class.operation", as scenario scripts name it.</summary>
    public string BindingName => Target is null ? Operation : $"{Target.GetType().Name}.{Operation}";

    public Button Bind(Behaviour target, string operation, object? argument = null)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
        return this;
    }

    public bool Matches(string binding, string? argument)
    {
        if (BindingName != binding) return false;
        if (argument is null) return true;
        return string.Equals(Argument?.ToString(), argument, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Carries out the bound operation.</summary>
    public void Press()
    {
        if (Target is null || !Interactable) return;
        PressCount++;
        Game.Navigator.NotePressed(this);
        var method = FindMethod() ?? throw new InvalidOperationException(BindingProblem());
        method.Invoke(Target, method.GetParameters().Length == 0 ? null : [Argument]);
    }

    internal string? BindingProblem()
    {
        if (Target is null) return "the button is bound to no behaviour";
        if (FindMethod() is null)
            return Argument is null
                ? $"{Target.GetType().Name} has no public operation '{Operation}' without parameters"
                : $"{Target.GetType().Name} has no public operation '{Operation}' taking a {Argument.GetType().Name}";
        return null;
    }

    private MethodInfo? FindMethod()
    {
        if (Target is null) return null;
        var types = Argument is null ? Type.EmptyTypes : new[] { Argument.GetType() };
        return Target.GetType().GetMethod(Operation, BindingFlags.Public | BindingFlags.Instance, types);
    }
}
