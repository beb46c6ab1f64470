/*
 * Holds one Material per paint, created once when the class is initialised, and the models pass
 * these same instances to their parts instead of making their own. Car and van paints sit in
 * arrays to be chosen by index, so reordering or removing an entry changes which paint a number
 * gives. The fields are readonly, but the array elements can still be replaced, which would affect
 * every later reader.
 */
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>The paints and trims of the city's traffic, shared so the renderer batches by material.</summary>
public static class TrafficPalette
{
    /// <summary>Private cars' paints, picked by a vehicle's colour number.</summary>
    public static readonly Material[] CarPaints =
    [
        new("PaintBlue", new Color(46, 96, 170)),
        new("PaintGreen", new Color(60, 130, 80)),
        new("PaintSilver", new Color(170, 176, 184)),
        new("PaintWhite", new Color(232, 232, 228)),
        new("PaintCharcoal", new Color(58, 60, 66)),
        new("PaintMaroon", new Color(128, 36, 44)),
        new("PaintSky", new Color(110, 170, 210)),
        new("PaintMustard", new Color(204, 160, 50)),
    ];

    /// <summary>Vans' paints.</summary>
    public static readonly Material[] VanPaints =
    [
        new("VanWhite", new Color(236, 236, 232)),
        new("VanSlate", new Color(84, 104, 128)),
        new("VanOrange", new Color(226, 120, 40)),
        new("VanGreen", new Color(90, 150, 110)),
    ];

    public static readonly Material BusGreen = new("BusGreen", new Color(46, 150, 110));
    public static readonly Material BusCream = new("BusCream", new Color(244, 232, 196));
    /// <summary>
    /// TramModel puts this on the body and both noses, so the three boxes read as one shell.
    /// </summary>
    public static readonly Material TramTeal = new("TramTeal", new Color(30, 130, 150));
    public static readonly Material TramCream = new("TramCream", new Color(240, 232, 210));
    /// <summary>
    /// SedanModel.Build takes its paint from the caller, and its police livery adds only the door
    /// band and siren bar, so a white patrol car needs a white paint passed in.
    /// </summary>
    public static readonly Material PoliceWhite = new("PoliceWhite", new Color(240, 242, 246));
    public static readonly Material AmbulanceWhite = new("AmbulanceWhite", new Color(246, 246, 240));
    public static readonly Material AmbulanceRed = new("AmbulanceRed", new Color(214, 40, 40));
    public static readonly Material AmbulanceYellow = new("AmbulanceYellow", new Color(240, 214, 40));
    public static readonly Material Rail = new("Rail", new Color(120, 124, 130));
    /// <summary>A lit destination board or taxi sign.</summary>
    public static readonly Material SignGlow = new("SignGlow", new Color(255, 196, 60), Emissive: true);
}
