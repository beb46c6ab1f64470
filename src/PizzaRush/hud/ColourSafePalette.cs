using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The delivery marker's colours for every kind of colour vision: the gold of a delivery becomes
/// orange and the green of a pick-up a clear blue, a pair no form of colour blindness confuses;
/// the radial bar fills in sky blue. Each material keeps its name and alpha, only the hue moves.
/// </summary>
public static class ColourSafePalette
{
    public static readonly Color Delivery = new(230, 159, 0);
    public static readonly Color Pickup = new(0, 114, 178);
    public static readonly Color Bar = new(86, 180, 233);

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
