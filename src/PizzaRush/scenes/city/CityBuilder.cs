/*
 * Turns the city plan into static scene objects and returns their root together with the doorsteps
 * deliveries can look up by id. Build first has Validate reject a bad plan, then lays the ground,
 * roads and edges, and last goes through the blocks, giving each its pavement before BlockBuilder
 * fills it. Each part gets its own group and CityKit. Positions come from CityGeometry and the
 * plan's widths, so roads, pavements and blocks meet only while they all use the same figures.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.City;

/// <summary>
/// Builds the city of <see cref="CityPlan"/>: the ground, the road grid with junctions, lane
/// markings and zebra crossings, the pavements with their lamps, every block by its kind, and
/// the wall that closes the edges. Everything is static, so the renderer merges it.
/// </summary>
public static class CityBuilder
{
    public static CityLayout Build(Scene scene)
    {
        // Has to come first: it throws before anything is created, so a bad plan leaves no
        // half-built city in the scene.
        Validate();
        var root = scene.Create("City");
        root.IsStatic = true;
        // One dictionary is shared by all the blocks, so ids must be unique across the city, not
        // just within a block.
        var doorsteps = new Dictionary<string, Doorstep>(StringComparer.Ordinal);

        var ground = new CityKit(scene, Group(scene, root, "Ground"));
        // Reaches 30 m beyond the wall on each side, so the trees planted outside it still stand
        // on ground.
        var span = CityGeometry.WallDistance * 2 + 60;
        ground.Flat("Verge", CityMaterials.Verge, Vector3.Zero, span, span, y: 0f);
        BuildRoads(new CityKit(scene, Group(scene, root, "Roads")));
        BuildEdges(new CityKit(scene, Group(scene, root, "Edges")));

        var blocks = Group(scene, root, "Blocks");
        for (var row = 0; row < CityPlan.Rows; row++)
        for (var column = 0; column < CityPlan.Columns; column++)
        {
            // Names such as "PavementN" and "Lamp0" recur in every block; the group named after
            // column and row tells them apart.
            var block = Group(scene, blocks, $"Block{column}{row}");
            var kit = new CityKit(scene, block);
            BuildPavement(kit, column, row);
            BlockBuilder.Build(kit, column, row, CityPlan.KindAt(column, row), doorsteps);
        }
        return new CityLayout(root, doorsteps);
    }

    /// <summary>Checks the plan before building: a clear message names the bad entry.</summary>
    public static void Validate()
    {
        // These letters must match the cases in BlockBuilder.Build: one added only here would pass
        // the check and leave its block bare inside the pavement. Case counts, so 'p' is known but
        // 'h' is not.
        const string known = "HFOSGTLWPp";
        for (var r = 0; r < CityPlan.Blocks.Length; r++)
        {
            // Row lengths are checked before anything else because the loops below read every row
            // up to CityPlan.Columns.
            if (CityPlan.Blocks[r].Length != CityPlan.Columns)
                throw new SceneBuildException(GameScenes.GamePlay, "City", $"CityPlan.Blocks[{r}]",
                    $"has {CityPlan.Blocks[r].Length} blocks, the first row has {CityPlan.Columns}");
            foreach (var ch in CityPlan.Blocks[r])
                if (!known.Contains(ch))
                    throw new SceneBuildException(GameScenes.GamePlay, "City", $"CityPlan.Blocks[{r}]", $"'{ch}' is not a block kind ({known})");
        }
        if (CityPlan.Columns < 6 || CityPlan.Rows < 6)
            throw new SceneBuildException(GameScenes.GamePlay, "City", "CityPlan.Blocks", "the city needs at least 6x6 blocks");
        for (var row = 0; row < CityPlan.Rows; row++)
        for (var column = 0; column < CityPlan.Columns; column++)
        {
            var kind = CityPlan.KindAt(column, row);
            // The "or" belongs to the pattern, so both shop letters need a front. With the loop
            // below this pairs the two tables exactly: no shop without a front, no front without a
            // shop.
            if (kind is 'P' or 'p' && !CityPlan.ShopFronts.ContainsKey((column, row)))
                throw new SceneBuildException(GameScenes.GamePlay, $"City/Blocks/Block{column}{row}", "CityPlan.ShopFronts", "the pizza shop has no front street");
        }
        foreach (var ((column, row), side) in CityPlan.ShopFronts)
        {
            // The range tests come first and short-circuit, so KindAt is not asked about a block
            // outside the plan.
            if (column < 0 || column >= CityPlan.Columns || row < 0 || row >= CityPlan.Rows || CityPlan.KindAt(column, row) is not ('P' or 'p'))
                throw new SceneBuildException(GameScenes.GamePlay, "City", "CityPlan.ShopFronts", $"block ({column}, {row}) is not a pizza shop");
            if (!"NSEW".Contains(side))
                throw new SceneBuildException(GameScenes.GamePlay, "City", "CityPlan.ShopFronts", $"'{side}' is not a side (N, S, E or W)");
        }
        // Only the capital counts; a head shop pointing at a 'p' block is refused.
        if (CityPlan.KindAt(CityPlan.HeadShop.Column, CityPlan.HeadShop.Row) != 'P')
            throw new SceneBuildException(GameScenes.GamePlay, "City", "CityPlan.HeadShop", "is not the block marked P");
    }

    /// <summary>
    /// Sets the static flag on each group itself, not only on the city's root.
    /// </summary>
    private static SceneObject Group(Scene scene, SceneObject parent, string name)
    {
        var obj = scene.Create(name, parent);
        obj.IsStatic = true;
        return obj;
    }

    /// <summary>
    /// Lays the grid junction by junction, each adding the road to its north and the one to its
    /// east. The last row has no road north and the last column none east, so each segment is laid
    /// once.
    /// </summary>
    private static void BuildRoads(CityKit kit)
    {
        // Crossings are as deep as the pavement is wide, so they carry its line over the road.
        const float crossing = CityPlan.PavementWidth;
        var half = CityGeometry.HalfRoad;
        // Both loops include the upper bound because blocks have a road on both sides: 6 by 6
        // blocks need 7 by 7 junctions.
        for (var i = 0; i <= CityPlan.Columns; i++)
        for (var j = 0; j <= CityPlan.Rows; j++)
        {
            var junction = CityGeometry.Junction(i, j);
            kit.Flat($"Junction{i}{j}", CityMaterials.Asphalt, junction, CityPlan.RoadWidth, CityPlan.RoadWidth);
            // A segment north and one east of each junction, each with a crossing at both ends.
            if (j < CityPlan.Rows)
            {
                var from = junction.Z + half;
                var to = CityGeometry.RoadZ(j + 1) - half;
                // The road surface stops short of both crossings. If a gap ran from 0 to 60 with 4
                // m crossings, the road would be 52 long about 30, and the crossings centred on 2
                // and 58.
                kit.Flat($"RoadNS{i}{j}", CityMaterials.Road, new Vector3(junction.X, 0, (from + to) / 2), CityPlan.RoadWidth, to - from - 2 * crossing);
                kit.Flat($"CrossNS{i}{j}a", CityMaterials.Crossing, new Vector3(junction.X, 0, from + crossing / 2), CityPlan.RoadWidth, crossing, 0, 0.03f);
                kit.Flat($"CrossNS{i}{j}b", CityMaterials.Crossing, new Vector3(junction.X, 0, to - crossing / 2), CityPlan.RoadWidth, crossing, 0, 0.03f);
            }
            if (i < CityPlan.Columns)
            {
                var from = junction.X + half;
                var to = CityGeometry.RoadX(i + 1) - half;
                // Same layout as the northward road, turned 90 degrees so that its length runs
                // along X.
                kit.Flat($"RoadEW{i}{j}", CityMaterials.Road, new Vector3((from + to) / 2, 0, junction.Z), CityPlan.RoadWidth, to - from - 2 * crossing, 90);
                kit.Flat($"CrossEW{i}{j}a", CityMaterials.Crossing, new Vector3(from + crossing / 2, 0, junction.Z), CityPlan.RoadWidth, crossing, 90, 0.03f);
                kit.Flat($"CrossEW{i}{j}b", CityMaterials.Crossing, new Vector3(to - crossing / 2, 0, junction.Z), CityPlan.RoadWidth, crossing, 90, 0.03f);
            }
        }
    }

    /// <summary>
    /// Metres a corner lamp is moved back from the corner, along Z only.
    /// </summary>
    private const float CornerLampSetBack = 9f;

    private static void BuildPavement(CityKit kit, int column, int row)
    {
        var c = CityGeometry.BlockCentre(column, row);
        var inner = CityGeometry.HalfBlock;
        var outer = inner + CityPlan.PavementWidth;
        var mid = (inner + outer) / 2;
        const float height = 0.12f;
        // The north and south strips take the full outer width and so own the corners; the east
        // and west ones span just the inner width, which keeps them from overlapping. None is
        // solid, so the 12 cm kerb does not stop a car.
        kit.Block("PavementN", CityMaterials.Pavement, c + new Vector3(0, 0, mid), new(outer * 2, height, CityPlan.PavementWidth), solid: false);
        kit.Block("PavementS", CityMaterials.Pavement, c + new Vector3(0, 0, -mid), new(outer * 2, height, CityPlan.PavementWidth), solid: false);
        kit.Block("PavementE", CityMaterials.Pavement, c + new Vector3(mid, 0, 0), new(CityPlan.PavementWidth, height, inner * 2), solid: false);
        kit.Block("PavementW", CityMaterials.Pavement, c + new Vector3(-mid, 0, 0), new(CityPlan.PavementWidth, height, inner * 2), solid: false);

        // Lamps near the kerb by the corners and half way along the north and south sides. The
        // corner ones stand a car's length back from the corner, where a tight turn cuts across.
        var kerb = outer - 0.5f;
        var n = 0;
        // Lamps 0 to 3 stand on the east and west pavements, each given the outward direction
        // towards its street.
        foreach (var (sx, sz) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            kit.StreetLamp($"Lamp{n++}", c + new Vector3(sx * kerb, 0, sz * (kerb - CornerLampSetBack)), new Vector3(sx, 0, 0));
        // Half way along sits between two driveways of a house block.
        kit.StreetLamp($"Lamp{n++}", c + new Vector3(0, 0, kerb), Vector3.UnitZ);
        kit.StreetLamp($"Lamp{n}", c + new Vector3(0, 0, -kerb), -Vector3.UnitZ);
    }

    private static void BuildEdges(CityKit kit)
    {
        // The outer side of the outermost roads, where the outer pavement begins.
        var reach = CityGeometry.HalfCity + CityGeometry.HalfRoad;
        var pave = reach + CityPlan.PavementWidth / 2;
        var wall = CityGeometry.WallDistance;
        // Each wall runs 1 m past the centre line of the walls it meets. They are 1.2 m thick, so
        // that covers their outer face at 0.6 m and closes the corners.
        var length = wall * 2 + 2;
        // The north and south strips run 3 m on past the corners; the east and west ones end at
        // reach, where the others begin, so they do not overlap.
        kit.Block("OuterPavementN", CityMaterials.Pavement, new(0, 0, pave), new(reach * 2 + 6, 0.12f, CityPlan.PavementWidth), solid: false);
        kit.Block("OuterPavementS", CityMaterials.Pavement, new(0, 0, -pave), new(reach * 2 + 6, 0.12f, CityPlan.PavementWidth), solid: false);
        kit.Block("OuterPavementE", CityMaterials.Pavement, new(pave, 0, 0), new(CityPlan.PavementWidth, 0.12f, reach * 2), solid: false);
        kit.Block("OuterPavementW", CityMaterials.Pavement, new(-pave, 0, 0), new(CityPlan.PavementWidth, 0.12f, reach * 2), solid: false);
        kit.Block("WallN", CityMaterials.CityWall, new(0, 0, wall), new(length, 3.2f, 1.2f));
        kit.Block("WallS", CityMaterials.CityWall, new(0, 0, -wall), new(length, 3.2f, 1.2f));
        kit.Block("WallE", CityMaterials.CityWall, new(wall, 0, 0), new(1.2f, 3.2f, length));
        kit.Block("WallW", CityMaterials.CityWall, new(-wall, 0, 0), new(1.2f, 3.2f, length));

        // A row of trees just outside the wall hides the world's end above it. Inside, on the verge,
        // they were drawn but not solid (a car along the wall would snag on each), and rides drove
        // through their trunks; out there nothing reaches them.
        var n = 0;
        var treeLine = wall + 2.5f;
        for (var t = -treeLine; t <= treeLine; t += 22f)
        {
            // Drawn once per round of four trees, which therefore share a height of 7, 8 or 9; the
            // flag passed last still differs between sides.
            var h = CityKit.Hash(n, 7) % 3;
            kit.Tree($"VergeTree{n++}", new(t, 0, treeLine), 7 + h, h == 0);
            kit.Tree($"VergeTree{n++}", new(t, 0, -treeLine), 7 + h, h == 1);
            kit.Tree($"VergeTree{n++}", new(treeLine, 0, t), 7 + h, h == 2);
            kit.Tree($"VergeTree{n++}", new(-treeLine, 0, t), 7 + h, h == 0);
        }
    }
}
