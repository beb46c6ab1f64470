using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The delivery marker's colours for every kind of colour vision: the gold of a delivery becomes
/// orange and the green of a pick-up a clear blue, a pair no form of colour blindness confuses;
/// the radial bar fills in sky blue. Each material keeps its name and alpha, only the hue moves.
/// In the interface the green that means go, yes or start turns blue and the red that means
/// stop, no, a clash or a drop-off turns vermilion (<see cref="InterfaceTwin"/>).
/// </summary>
public static class ColourSafePalette
{
    public static readonly Color Delivery = new(230, 159, 0);
    public static readonly Color Pickup = new(0, 114, 178);
    public static readonly Color Bar = new(86, 180, 233);
    public static readonly Color Go = new(0, 114, 178);
    public static readonly Color Stop = new(213, 94, 0);

    /// <summary>The interface's meaningful green and red, each beside its colour-blind-safe twin.</summary>
    private static readonly (Color Usual, Color Safe)[] InterfacePairs = [(new(70, 160, 80), Go), (new(220, 64, 44), Stop)];

    /// <summary>The colour to show in the palette asked for, for a colour of either palette; any other colour as it is.</summary>
    public static Color InterfaceTwin(Color colour, bool safe)
    {
        foreach (var (usual, twin) in InterfacePairs)
        {
            var (from, to) = safe ? (usual, twin) : (twin, usual);
            if (colour.R == from.R && colour.G == from.G && colour.B == from.B) return to.WithAlpha(colour.A);
        }
        return colour;
    }

    private static readonly Dictionary<string, Color> ByMaterial = new(StringComparer.Ordinal)
    {
        ["RingGlow"] = Delivery, ["RingFloor"] = Delivery, ["RingWall"] = Delivery, ["Beam"] = Delivery,
        ["BeamCore"] = new Color(255, 200, 110),
        ["PickupGlow"] = Pickup, ["PickupFloor"] = Pickup, ["PickupWall"] = Pickup, ["PickupBeam"] = Pickup,
        ["PickupBeamCore"] = new Color(120, 190, 255),
    };

    /// <summary>The twin of a marker material in the other palette, or null when the material is not the marker's.</summary>
    public static Color? SafeColourOf(string material) => ByMaterial.TryGetValue(material, out var c) ? c : null;
}
