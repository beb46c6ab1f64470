using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// Builds the wild district of <see cref="WildPlan"/>: the ground, each cell by its kind (forest,
/// meadow, rocks, clearing, the den), and a wall of cliffs round the edge with tall pines beyond
/// it. Everything is static, so the renderer merges it; trunks, boulders, the den and the cliffs
/// are solid, crowns are only kept out of by the camera.
/// </summary>
internal static class WildDistrictBuilder
{
    public static readonly Material Meadow = new("Meadow", new Color(118, 178, 80), SurfacePattern.Grass) { PatternScale = 10f };
    public static readonly Material Clearing = new("Clearing", new Color(150, 160, 92), SurfacePattern.Grass) { PatternScale = 10f };
    public static readonly Material ForestFloor = new("ForestFloor", new Color(70, 112, 56), SurfacePattern.Grass) { PatternScale = 60f };
    public static readonly Material Rock = new("Rock", new Color(128, 124, 120));
    public static readonly Material RockDark = new("RockDark", new Color(92, 88, 86));
    public static readonly Material CaveMouth = new("CaveMouth", new Color(20, 18, 18));
    public static readonly Material Cliff = new("Cliff", new Color(112, 106, 100));
    public static readonly Material Knoll = new("Knoll", new Color(150, 146, 124), SurfacePattern.Grass) { PatternScale = 6f };
    private static readonly Material[] Flowers =
    [
        new("FlowerWhite", new Color(245, 245, 236)), new("FlowerYellow", new Color(250, 214, 60)),
        new("FlowerBlue", new Color(110, 140, 230)), new("FlowerPink", new Color(236, 130, 170)),
    ];
    private static readonly Material Bush = new("Bush", new Color(66, 128, 58));

    public static SceneObject Build(Scene scene)
    {
        WildPlan.Validate();
        var root = scene.Create("Wild");
        root.IsStatic = true;
        var ground = new CityKit(scene, Group(scene, root, "Ground"));
        var span = 2 * MathF.Max(WildPlan.HalfWidth, WildPlan.HalfDepth) + 220f;
        ground.Flat("ForestFloor", ForestFloor, Vector3.Zero, span, span, y: 0f);

        var cells = Group(scene, root, "Cells");
        for (var row = 0; row < WildPlan.Rows; row++)
        for (var column = 0; column < WildPlan.Columns; column++)
        {
            var kit = new CityKit(scene, Group(scene, cells, $"Cell{column}{row}"));
            var centre = WildPlan.CentreOf(column, row);
            switch (WildPlan.KindAt(column, row))
            {
                case 'F': Forest(kit, centre, column, row); break;
                case 'M': MeadowCell(kit, centre, column, row); break;
                case 'R': Rocks(kit, centre, column, row); break;
                case '.': ClearingCell(kit, centre, column, row); break;
                case 'D': Den(kit, centre); break;
            }
        }
        Edges(new CityKit(scene, Group(scene, root, "Edges")));
        return root;
    }

    private static SceneObject Group(Scene scene, SceneObject parent, string name)
    {
        var obj = scene.Create(name, parent);
        obj.IsStatic = true;
        return obj;
    }

    /// <summary>A pseudo-random share 0..1 for a place and a purpose, the same every run.</summary>
    private static float Share(int column, int row, int salt) => CityKit.Hash(column, row, salt) % 1000 / 1000f;

    private static Vector3 Jitter(int column, int row, int salt, float reach) =>
        new((Share(column, row, salt) - 0.5f) * 2 * reach, 0, (Share(column, row, salt + 1) - 0.5f) * 2 * reach);

    /// <summary>Nine trees on a loose grid, far enough apart for a wolf or a bear to pass between.</summary>
    private static void Forest(CityKit kit, Vector3 centre, int column, int row)
    {
        var step = WildPlan.CellSize / 3f;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var salt = 10 + (i * 3 + j) * 4;
            var at = centre + new Vector3((i - 1) * step, 0, (j - 1) * step) + Jitter(column, row, salt, step * 0.3f);
            var height = 9f + 6f * Share(column, row, salt + 2);
            kit.Tree($"Tree{i}{j}", at, height, pine: Share(column, row, salt + 3) < 0.55f);
        }
    }

    private static void MeadowCell(CityKit kit, Vector3 centre, int column, int row)
    {
        kit.Flat("Grass", Meadow, centre, WildPlan.CellSize, WildPlan.CellSize, y: 0.02f);
        for (var i = 0; i < 18; i++)
        {
            var at = centre + Jitter(column, row, 100 + i * 3, WildPlan.CellSize * 0.47f);
            var flower = Flowers[CityKit.Hash(column, row, 101 + i * 3) % Flowers.Length];
            kit.Shape($"Flower{i}", Mesh.Box, flower, at + new Vector3(0, 0.18f, 0), new(0.35f, 0.16f, 0.35f));
        }
    }

    private static void ClearingCell(CityKit kit, Vector3 centre, int column, int row)
    {
        kit.Flat("Grass", Clearing, centre, WildPlan.CellSize, WildPlan.CellSize, y: 0.02f);
        for (var i = 0; i < 2; i++)
        {
            var at = centre + Jitter(column, row, 200 + i * 3, WildPlan.CellSize * 0.35f);
            kit.Soft($"Bush{i}", Bush, at, new(2.2f, 1.2f, 2.2f), yaw: 40f * i);
        }
    }

    /// <summary>Boulders in a broken ring round a bare knoll, leaving its middle clear for a howl zone.</summary>
    private static void Rocks(CityKit kit, Vector3 centre, int column, int row)
    {
        kit.Flat("Knoll", Clearing, centre, WildPlan.CellSize, WildPlan.CellSize, y: 0.02f);
        kit.Shape("Crown", Mesh.Cylinder, Knoll, centre + new Vector3(0, 0.1f, 0), new(15f, 0.2f, 15f));
        for (var i = 0; i < 7; i++)
        {
            var angle = (i + Share(column, row, 300 + i)) * MathF.Tau / 7f;
            var distance = 12.5f + 4f * Share(column, row, 310 + i);
            var size = 2.2f + 2.4f * Share(column, row, 320 + i);
            Boulder(kit, $"Boulder{i}", centre + new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance), size, i % 2 == 0 ? Rock : RockDark);
        }
    }

    /// <summary>A faceted boulder that stops whatever runs into it.</summary>
    private static void Boulder(CityKit kit, string name, Vector3 at, float size, Material material)
    {
        kit.Shape(name, LowPolyMesh.Crown, material, at + new Vector3(0, size * 0.32f, 0), new(size, size * 0.8f, size * 1.1f),
            new Vector3(0, (at.X * 13 + at.Z * 7) % 90, 0));
        kit.Post(name + "Solid", at, size * 0.45f, size * 0.7f);
    }

    /// <summary>The wolves' den: a mound of rock with a dark mouth to the north, where the wolf starts.</summary>
    private static void Den(CityKit kit, Vector3 centre)
    {
        kit.Flat("Grass", Clearing, centre, WildPlan.CellSize, WildPlan.CellSize, y: 0.02f);
        kit.Shape("Mound", LowPolyMesh.Crown, Rock, centre + new Vector3(0, 2.4f, -1f), new(12f, 7f, 11f), new Vector3(0, 20, 0));
        kit.Shape("Shoulder", LowPolyMesh.Crown, RockDark, centre + new Vector3(-4.5f, 1.4f, 1.5f), new(6f, 4f, 6f));
        kit.Shape("Brow", LowPolyMesh.Crown, RockDark, centre + new Vector3(4f, 1.2f, 2f), new(5f, 3.4f, 5f));
        kit.Shape("Mouth", Mesh.Box, CaveMouth, centre + new Vector3(0, 1.3f, 4.35f), new(3f, 2.6f, 0.3f));
        kit.Post("MoundSolid", centre + new Vector3(0, 0, -1f), 5.6f, 7f);
    }

    /// <summary>
    /// A cliff that stops the wolf but not its camera: with the wolf's back to the edge of the
    /// wild, the camera stands out beyond the cliff at its height and looks through it (the cliff
    /// fades while in the way), rather than pulling in on top of the wolf and looking straight down.
    /// </summary>
    private static void CliffWall(CityKit kit, string name, Vector3 at, Vector3 size)
    {
        kit.Block(name, Cliff, at, size, solid: false).GetComponent<MeshRenderer>()!.FadesWhenBlocking = true;
        kit.SolidBox(name + "Solid", at, size).GetComponent<BoxCollider>()!.Layer = CameraLayers.SeeThrough;
    }

    /// <summary>Cliffs along the map's edge, hidden among the border trees, and tall pines beyond them.</summary>
    private static void Edges(CityKit kit)
    {
        var (x, z) = (WildPlan.HalfWidth - 6f, WildPlan.HalfDepth - 6f);
        CliffWall(kit, "CliffN", new(0, 0, z), new(2 * x + 2, 5f, 2f));
        CliffWall(kit, "CliffS", new(0, 0, -z), new(2 * x + 2, 5f, 2f));
        CliffWall(kit, "CliffE", new(x, 0, 0), new(2f, 5f, 2 * z + 2));
        CliffWall(kit, "CliffW", new(-x, 0, 0), new(2f, 5f, 2 * z + 2));
        var ring = 0;
        for (var side = 0; side < 4; side++)
        for (var t = -1f; t <= 1f; t += 0.08f)
        {
            var along = t * (side < 2 ? WildPlan.HalfWidth + 20f : WildPlan.HalfDepth + 20f);
            var off = (side % 2 == 0 ? 1 : -1) * ((side < 2 ? WildPlan.HalfDepth : WildPlan.HalfWidth) + 14f + 10f * Share(side, ring, 400));
            var at = side < 2 ? new Vector3(along, 0, off) : new Vector3(off, 0, along);
            kit.Tree($"Pine{ring++}", at, 16f + 8f * Share(side, ring, 401), pine: true, solid: false);
        }
    }
}
