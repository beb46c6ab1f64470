/*
 * Supplies the surface materials and colour palettes the city's builders draw with. Fixed surfaces
 * are static fields created with the class, while tinted walls, roofs and plain shapes are made on
 * first request by Facade and Plain, which keep them in two dictionaries and never drop them. Roof
 * and Tomato are presets that go through those two methods, and Wood hands out one of the fixed
 * fields. Callers that ask for the same key get the same Material instance, not an equal copy.
 */
using PizzaRush.Engine;

namespace PizzaRush.Scenes.City;

/// <summary>
/// The city's surfaces. Facades repeat their window pattern once per floor, so materials are
/// cached by colour and floor count and the renderer can batch every building of a kind.
/// </summary>
internal static class CityMaterials
{
    public static readonly Material Grass = new("Grass", new Color(96, 160, 72), SurfacePattern.Grass) { PatternScale = 8f };
    public static readonly Material Verge = new("Verge", new Color(86, 146, 66), SurfacePattern.Grass) { PatternScale = 40f };
    public static readonly Material Asphalt = new("Asphalt", new Color(58, 60, 66), SurfacePattern.Asphalt) { PatternScale = 4f };
    /// <summary>
    /// Shares its base colour (58, 60, 66) with Asphalt and Crossing, so marked road, crossings and
    /// bare tarmac meet without a change of tone; alter the three together.
    /// </summary>
    public static readonly Material Road = new("Road", new Color(58, 60, 66), SurfacePattern.RoadMarkings)
    { PatternScale = 1f, Accent = new Color(240, 240, 230) };
    public static readonly Material Crossing = new("Crossing", new Color(58, 60, 66), SurfacePattern.Crossing)
    { PatternScale = 1f, Accent = new Color(245, 245, 240) };
    public static readonly Material Pavement = new("Pavement", new Color(176, 172, 164), SurfacePattern.Pavement) { PatternScale = 2f };
    public static readonly Material Kerb = new("Kerb", new Color(140, 138, 132));
    public static readonly Material Paving = new("Paving", new Color(196, 184, 160), SurfacePattern.Pavement) { PatternScale = 20f };
    public static readonly Material Driveway = new("Driveway", new Color(150, 146, 140), SurfacePattern.Pavement) { PatternScale = 3f };
    public static readonly Material ParkPath = new("ParkPath", new Color(214, 196, 150));
    public static readonly Material Water = new("Water", new Color(70, 140, 200));
    public static readonly Material Hedge = new("Hedge", new Color(50, 120, 50));
    public static readonly Material Trunk = new("Trunk", new Color(110, 76, 46));
    public static readonly Material Leaves = new("Leaves", new Color(60, 140, 60));
    public static readonly Material LeavesDark = new("LeavesDark", new Color(40, 110, 56));
    public static readonly Material Pole = new("Pole", new Color(70, 74, 82));
    public static readonly Material LampHead = new("LampHead", new Color(255, 240, 190), Emissive: true);
    public static readonly Material Wall = new("Wall", new Color(150, 120, 100), SurfacePattern.Brick) { PatternScale = 1f, Accent = new Color(200, 190, 180) };
    /// <summary>
    /// Same colours as Wall, but with the bricks repeated 300 times across a face instead of once,
    /// which keeps them small on a very long wall.
    /// </summary>
    public static readonly Material CityWall = new("CityWall", new Color(150, 120, 100), SurfacePattern.Brick) { PatternScale = 300f, Accent = new Color(200, 190, 180) };
    public static readonly Material Door = new("Door", new Color(120, 70, 40), SurfacePattern.Wood);
    public static readonly Material DoorBlue = new("DoorBlue", new Color(50, 80, 140));
    public static readonly Material Frame = new("Frame", new Color(240, 236, 226));
    public static readonly Material Concrete = new("Concrete", new Color(186, 186, 182));
    public static readonly Material RoofFlat = new("RoofFlat", new Color(96, 96, 100));
    public static readonly Material ParkingBay = new("ParkingBay", new Color(66, 68, 74), SurfacePattern.Asphalt) { PatternScale = 8f };
    public static readonly Material Bench = new("Bench", new Color(130, 90, 50), SurfacePattern.Wood);
    public static readonly Material RedLight = new("RedLight", new Color(255, 50, 40), Emissive: true);
    public static readonly Material White = new("White", new Color(240, 240, 236));
    public static readonly Material ClockFace = new("ClockFace", new Color(250, 246, 220), Emissive: true);
    public static readonly Material Gold = new("Gold", new Color(220, 180, 60));
    public static readonly Material Steel = new("Steel", new Color(200, 205, 215));

    /// <summary>
    /// The palettes hold colours, not materials: a builder picks one and turns it into a material
    /// through a method below, as the big wheel does with Awnings and Plain.
    /// </summary>
    public static readonly Color[] HouseWalls =
    [
        new(236, 220, 190), new(210, 120, 90), new(190, 210, 220), new(240, 230, 160), new(200, 170, 140), new(220, 200, 220),
    ];
    public static readonly Color[] RoofColours = [new(150, 60, 50), new(80, 80, 90), new(120, 80, 50)];
    public static readonly Color[] FlatWalls = [new(200, 120, 90), new(170, 150, 130), new(220, 200, 170), new(150, 100, 80)];
    public static readonly Color[] OfficeGlass = [new(110, 150, 190), new(90, 130, 150), new(150, 170, 190)];
    public static readonly Color[] ShopWalls = [new(240, 220, 180), new(200, 220, 200), new(230, 190, 170), new(210, 210, 230)];
    public static readonly Color[] Awnings = [new(210, 50, 50), new(40, 120, 200), new(60, 160, 80), new(240, 170, 40), new(150, 70, 160)];

    /// <summary>
    /// The pattern is part of the key, so a roof and a wall of the same colour and tile count stay
    /// separate. Static fields initialise in textual order: a material field above this line that
    /// called Facade or Plain would find its dictionary still null and fail.
    /// </summary>
    private static readonly Dictionary<(SurfacePattern, Color, int), Material> Facades = new();
    private static readonly Dictionary<Color, Material> Plains = new();

    /// <summary>
    /// A wall with a window pattern repeated <paramref name="tilesAcross"/> times across a face
    /// (each tile two windows wide and two floors high, about 6 m for flats).
    /// </summary>
    public static Material Facade(Color wall, int tilesAcross, SurfacePattern pattern = SurfacePattern.Windows, Color? glass = null)
    {
        // Look-up and insert happen under one lock, so two threads asking for the same new facade
        // cannot each create one.
        lock (Facades)
        {
            // The name is built from the key: brick in (170, 90, 60) with 6 tiles becomes
            // "FacadeBrick170-90-60x6". Without a glass colour the accent falls back to a
            // blue-grey.
            if (!Facades.TryGetValue((pattern, wall, tilesAcross), out var m))
                Facades[(pattern, wall, tilesAcross)] = m = new Material($"Facade{pattern}{wall.R}-{wall.G}-{wall.B}x{tilesAcross}", wall, pattern)
                { PatternScale = tilesAcross, Accent = glass ?? new Color(70, 100, 140) };
            return m;
        }
    }

    public static Material Wood() => Bench;

    public static Material Tomato() => Plain(new Color(220, 64, 44));

    /// <summary>
    /// The accent is derived from the roof colour itself, so one colour always asks for the same
    /// accent and needs just one cache entry.
    /// </summary>
    public static Material Roof(Color colour) => Facade(colour, 4, SurfacePattern.Roof, colour.Scaled(0.8f));

    public static Material Plain(Color colour)
    {
        lock (Plains)
        {
            // Colour alone is the key, so shapes of different kinds share a material whenever
            // their colours are equal.
            if (!Plains.TryGetValue(colour, out var m)) Plains[colour] = m = new Material($"Plain{colour.R}-{colour.G}-{colour.B}", colour);
            return m;
        }
    }
}
