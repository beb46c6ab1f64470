/*
 * Furnishes one city block from its kind letter with ground, buildings, trees, hedges and parked
 * cars, all placed through the CityKit it is handed. Build picks the routine: houses, flats,
 * offices and shops are made here, while park and pizza shop letters go to ParkBuilder and
 * PizzaShopBuilder. Street-side pieces start from CityGeometry.EdgePoint and move inward along the
 * direction SideFrame gives, so one recipe serves whichever side it runs for. Variety comes from
 * CityKit.Hash over column, row and a seed. No state is kept between calls; besides scene objects,
 * the result is the doorsteps added to the caller's dictionary.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.City;

/// <summary>Fills one block by its kind letter: houses, flats, offices and shops here; parks and pizza shops beside.</summary>
internal static class BlockBuilder
{
    /// <summary>
    /// There is no default case, so a letter without one adds nothing. A new kind needs a case here
    /// as well as a place among the known letters in CityBuilder.Validate.
    /// </summary>
    public static void Build(CityKit kit, int column, int row, char kind, Dictionary<string, Doorstep> doorsteps)
    {
        switch (kind)
        {
            case 'H': Houses(kit, column, row, doorsteps); break;
            case 'F': Flats(kit, column, row); break;
            case 'O': Offices(kit, column, row); break;
            case 'S': Shops(kit, column, row, "NS"); break;
            case 'G': case 'T': case 'L': case 'W': ParkBuilder.Build(kit, column, row, kind); break;
            // Both shop letters share one builder; the comparison hands it true for 'P' and false
            // for 'p'.
            case 'P': case 'p': PizzaShopBuilder.Build(kit, column, row, kind == 'P', doorsteps); break;
        }
    }

    /// <summary>The inward heading and the right-hand direction (facing inward) of a block side.</summary>
    public static (Vector3 In, Vector3 Right, float Yaw) SideFrame(char side)
    {
        var yaw = CityGeometry.InwardYaw(side);
        var inward = CityGeometry.Heading(yaw);
        // The right is the inward heading turned a quarter in the ground plane: inward (0, 0, 1)
        // gives (1, 0, 0), and inward (1, 0, 0) gives (0, 0, -1).
        return (inward, new Vector3(inward.Z, 0, -inward.X), yaw);
    }

    /// <summary>
    /// Covers the block inside its pavement with whatever material is given, not just grass. At 3
    /// cm it clears the verge at 0 and stays below the parking bays (0.04) and driveways (0.045),
    /// so the flat layers do not flicker through each other.
    /// </summary>
    public static void Lawn(CityKit kit, Vector3 centre, Material material)
    {
        var size = CityGeometry.HalfBlock * 2;
        kit.Flat("Ground", material, centre, size, size, y: 0.03f);
    }

    /// <summary>
    /// Two rows of four houses, backing on to each other from the north and south streets. Each
    /// house is entered in doorsteps under its id, which also prefixes the names of its parts.
    /// </summary>
    private static void Houses(CityKit kit, int column, int row, Dictionary<string, Doorstep> doorsteps)
    {
        var centre = CityGeometry.BlockCentre(column, row);
        Lawn(kit, centre, CityMaterials.Grass);
        foreach (var side in "NS")
        {
            var (inward, right, yaw) = SideFrame(side);
            var lot = CityGeometry.HalfBlock / 2;
            for (var k = 0; k < 4; k++)
            {
                // The middle of lot k: with four lots of half a HalfBlock each, the houses sit at
                // -0.75, -0.25, 0.25 and 0.75 of HalfBlock.
                var along = -CityGeometry.HalfBlock + lot * (k + 0.5f);
                var edge = CityGeometry.EdgePoint(column, row, side, along);
                // The side letter counts as its character code, so 'N' seeds 780 to 783 and 'S'
                // 830 to 833, and no two houses of a block share a seed.
                var h = CityKit.Hash(column, row, side * 10 + k);
                // Column 2, row 3, north side, first house gives "H23N1".
                var id = $"H{column}{row}{side}{k + 1}";
                House(kit, id, edge, inward, right, yaw, h);
                // The two points are the middle of the 12 m driveway and the door face at its end.
                // They must move together with the distances in House. Storing by index means a
                // repeated id would replace the earlier entry.
                doorsteps[id] = new Doorstep(id, edge + inward * 6f, yaw, edge + inward * 12f, false);
                // Well clear of the house's back wall: a car that strays into the gardens always has room to turn.
                kit.Tree($"{id}Garden", edge + inward * (CityGeometry.HalfBlock - 9.5f) + right * (h % 2 == 0 ? 3f : -3f), 6f + h % 3, h % 4 == 0);
            }
            // Hedges between the front gardens, solid as they are drawn: close to the pavement's tree
            // at one end and well short of the houses at the other, so no car wedges in beside them.
            for (var k = 0; k < 5; k++)
            {
                // Five hedges stand on the lot boundaries. The first and last are drawn in by 0.5
                // m so that their 0.7 m thickness stays inside the block.
                var edge = CityGeometry.EdgePoint(column, row, side, -CityGeometry.HalfBlock + lot * k + (k == 0 ? 0.5f : k == 4 ? -0.5f : 0f));
                kit.Block($"Hedge{side}{k}", CityMaterials.Hedge, edge + inward * FrontHedgeMiddle, new(0.7f, 1.1f, FrontHedgeLength), yaw);
            }
            // Pavement trees between the driveways, clear of the lamp half way along.
            for (var k = 0; k < 2; k++)
            {
                // Gives -lot and +lot, the boundaries between the first and last pairs of houses.
                // The middle boundary at 0 is left to the lamp CityBuilder.BuildPavement puts
                // there.
                var edge = CityGeometry.EdgePoint(column, row, side, -lot + 2 * lot * k);
                kit.Tree($"StreetTree{side}{k}", edge - inward * 1.6f, 7f, false);
            }
        }
        // At the block's ends, the front gardens' hedges only: a hedge on along the end houses would
        // leave a passage beside them just wide enough to wedge a car in.
        foreach (var side in "EW")
        {
            var (inward, _, yaw) = SideFrame(side);
            foreach (var end in new[] { -1f, 1f })
            {
                // Centres each hedge 2.8 m from the corner, so it covers the same 0.3 to 5.3 m
                // stretch as the front hedges it meets. The extra 90 degrees on the yaw lays its
                // length along the side instead of inward.
                var edge = CityGeometry.EdgePoint(column, row, side, end * (CityGeometry.HalfBlock - FrontHedgeMiddle));
                kit.Block($"SideHedge{side}{(end < 0 ? 0 : 1)}", CityMaterials.Hedge, edge + inward * 0.8f, new(0.7f, 1.2f, FrontHedgeLength), yaw + 90);
            }
        }
    }

    /// <summary>The front gardens' hedges: from just inside the pavement to 6.7 m short of the house fronts (12 m in).</summary>
    private const float FrontHedgeLength = 5f, FrontHedgeMiddle = 0.3f + FrontHedgeLength / 2;

    /// <summary>
    /// Everything is measured inward from the street edge: driveway 0 to 12 m, walls 12 to 21 m (9
    /// m deep about 16.5). The hash h settles wall, roof, height and door colour together.
    /// </summary>
    private static void House(CityKit kit, string id, Vector3 edge, Vector3 inward, Vector3 right, float yaw, int h)
    {
        var wall = CityKit.Pick(CityMaterials.HouseWalls, h);
        // Dividing the hash first keeps the roof colour from simply following the wall colour.
        var roof = CityKit.Pick(CityMaterials.RoofColours, h / 7);
        var height = 5.4f + h % 3 * 0.7f;
        var body = edge + inward * 16.5f;
        kit.Flat($"{id}Drive", CityMaterials.Driveway, edge + inward * 6f, 5.5f, 12f, yaw, 0.045f);
        kit.Block($"{id}House", CityMaterials.Facade(wall, 2), body, new(10f, height, 9f), yaw);
        // The gable is a square box turned 45 degrees and centred on the wall tops, its lower half
        // hidden in the house. The 6.7 m square has a diagonal of about 9.5 m, so the eaves
        // overhang the 9 m depth by some 0.24 m each way and the ridge rises about 4.7 m.
        kit.Shape($"{id}Roof", Mesh.Box, CityMaterials.Roof(roof), body + new Vector3(0, height, 0), new(10.8f, 6.7f, 6.7f), new(45, yaw, 0));
        kit.Shape($"{id}Chimney", Mesh.Box, CityMaterials.Wall, body + right * 3f + inward * 1.5f + new Vector3(0, height + 2.2f, 0), new(0.8f, 2.6f, 0.8f), new(0, yaw, 0));
        var doorFace = edge + inward * 12f;
        kit.Shape($"{id}DoorFrame", Mesh.Box, CityMaterials.Frame, doorFace + new Vector3(0, 1.22f, 0) - inward * 0.03f, new(1.7f, 2.5f, 0.08f), new(0, yaw, 0));
        // Set 4 cm further out than the frame and of the same thickness, so the door shows in
        // front of it.
        kit.Shape($"{id}Door", Mesh.Box, h % 2 == 0 ? CityMaterials.Door : CityMaterials.DoorBlue, doorFace + new Vector3(0, 1.12f, 0) - inward * 0.07f,
            new(1.3f, 2.2f, 0.08f), new(0, yaw, 0));
        // Not solid, because it lies across the last 1.2 m of the driveway.
        kit.Block($"{id}Step", CityMaterials.Concrete, doorFace - inward * 0.6f, new(2.2f, 0.18f, 1.2f), yaw, solid: false);
        kit.Shape($"{id}Porch", Mesh.Box, CityMaterials.Plain(roof), doorFace + new Vector3(0, 2.75f, 0) - inward * 0.6f, new(2.6f, 0.15f, 1.3f), new(0, yaw, 0));
    }

    private static void Flats(CityKit kit, int column, int row)
    {
        var centre = CityGeometry.BlockCentre(column, row);
        Lawn(kit, centre, CityMaterials.Paving);
        var variant = CityKit.Hash(column, row, 1);
        // An even hash gives four separate towers round a tree, an odd one two long slabs facing
        // the north and south streets.
        if (variant % 2 == 0)
        {
            var n = 0;
            foreach (var (sx, sz) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            {
                var h = CityKit.Hash(column, row, 10 + n);
                // Towers have 6 to 11 floors of 3.2 m, so 19.2 to 35.2 m. The seed above reads n
                // before the increment here, so seeds and names stay in step.
                Tower(kit, $"Flats{n++}", centre + new Vector3(sx * 16f, 0, sz * 16f) * CityGeometry.BlockScale, new(22f * CityGeometry.BlockScale, (6 + h % 6) * 3.2f, 22f * CityGeometry.BlockScale),
                    CityKit.Pick(CityMaterials.FlatWalls, h), 4);
            }
            kit.Tree("CourtTree", centre, 8f, false);
        }
        else
        {
            foreach (var side in "NS")
            {
                var (inward, _, _) = SideFrame(side);
                var h = CityKit.Hash(column, row, side);
                var floors = 5 + h % 5;
                // Tower takes no yaw, which works because the north and south sides both run along
                // X. The slab's 16 m depth about 11 m in leaves 3 m to the block edge.
                Tower(kit, $"Slab{side}", CityGeometry.EdgePoint(column, row, side, 0) + inward * 11f, new(56f * CityGeometry.BlockScale, floors * 3.2f, 16f),
                    CityKit.Pick(CityMaterials.FlatWalls, h), 9);
            }
            for (var k = 0; k < 4; k++) kit.Tree($"CourtTree{k}", centre + new Vector3((-21f + 14f * k) * CityGeometry.BlockScale, 0, 0), 7f, k % 2 == 0);
        }
    }

    /// <summary>
    /// Only the main body is solid. The roof slab overhangs it by 0.3 m all round, and the plant
    /// box stands on the slab's top, hence the extra 0.5 in its height.
    /// </summary>
    private static void Tower(CityKit kit, string name, Vector3 at, Vector3 size, Color wall, int tilesAcross)
    {
        kit.Block(name, CityMaterials.Facade(wall, tilesAcross), at, size);
        kit.Block(name + "Roof", CityMaterials.RoofFlat, at + new Vector3(0, size.Y, 0), new(size.X + 0.6f, 0.5f, size.Z + 0.6f), solid: false);
        kit.Block(name + "Plant", CityMaterials.Concrete, at + new Vector3(size.X * 0.2f, size.Y + 0.5f, -size.Z * 0.15f), new(4f, 2f, 3f), solid: false);
    }

    private static void Offices(CityKit kit, int column, int row)
    {
        var centre = CityGeometry.BlockCentre(column, row);
        Lawn(kit, centre, CityMaterials.Paving);
        var h = CityKit.Hash(column, row, 2);
        var glass = CityKit.Pick(CityMaterials.OfficeGlass, h);
        kit.Block("Podium", CityMaterials.Facade(CityMaterials.Concrete.Color, 9), centre, new Vector3(50f * CityGeometry.BlockScale, 8f, 50f * CityGeometry.BlockScale));
        var floors = 10 + h % 11;
        // One hash in three gives an oblong tower, the others a square one, with 10 to 20 floors
        // of 4 m. Only X and Z take BlockScale, so the height does not change with the block size.
        var tower = (h % 3 == 0 ? new Vector3(34f, floors * 4f, 22f) : new Vector3(28f, floors * 4f, 28f)) * new Vector3(CityGeometry.BlockScale, 1, CityGeometry.BlockScale);
        // Starts on top of the 8 m podium, which is the solid part, so the tower needs no
        // collision of its own.
        kit.Block("Tower", CityMaterials.Facade(glass, (int)(tower.X / 4f), SurfacePattern.Windows, new Color(40, 60, 90)), centre + new Vector3(0, 8f, 0), tower, solid: false);
        kit.Block("Crown", CityMaterials.Steel, centre + new Vector3(0, 8f + tower.Y, 0), new(tower.X * 0.7f, 3f, tower.Z * 0.7f), solid: false);
        if (h % 2 == 0)
        {
            // The 14 m mast is centred 9 m above the tower, so it spans 2 to 16 m: its foot is
            // sunk in the 3 m crown and the light sits at its tip.
            kit.Shape("Mast", Mesh.Cylinder, CityMaterials.Steel, centre + new Vector3(0, 8f + tower.Y + 9f, 0), new(0.5f, 14f, 0.5f));
            kit.Shape("MastLight", Mesh.Sphere, CityMaterials.RedLight, centre + new Vector3(0, 8f + tower.Y + 16.2f, 0), new(0.9f, 0.9f, 0.9f));
        }
        foreach (var (sx, sz) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            kit.Tree($"Tree{sx}{sz}", centre + new Vector3(sx, 0, sz) * (CityGeometry.HalfBlock - 2.5f), 6.5f, false);
    }

    /// <summary>Low shops with awnings and signs along the given sides, a car park in the middle.</summary>
    public static void Shops(CityKit kit, int column, int row, string sides, bool carPark = true)
    {
        var centre = CityGeometry.BlockCentre(column, row);
        // Without a car park the ground is left to the caller, and the parked cars at the end are
        // skipped too.
        if (carPark)
        {
            Lawn(kit, centre, CityMaterials.Asphalt);
            kit.Flat("Bays", CityMaterials.ParkingBay, centre, 40f * CityGeometry.BlockScale, 30f * CityGeometry.BlockScale, 90, 0.04f);
        }
        foreach (var side in sides)
        {
            var (inward, _, yaw) = SideFrame(side);
            for (var k = 0; k < 3; k++)
            {
                // Shop centres are 21 m apart before scaling and each shop is 21 m wide, so the
                // three join into one unbroken terrace.
                var along = (-21f + 21f * k) * CityGeometry.BlockScale;
                var edge = CityGeometry.EdgePoint(column, row, side, along);
                var h = CityKit.Hash(column, row, side * 5 + k);
                var wall = CityKit.Pick(CityMaterials.ShopWalls, h);
                var awning = CityMaterials.Plain(CityKit.Pick(CityMaterials.Awnings, h / 3));
                var height = 6.5f + h % 3;
                // The 13 m depth about 8 m in puts the shop front 1.5 m inside the edge; awning,
                // sign and window are placed against that line.
                kit.Block($"Shop{side}{k}", CityMaterials.Facade(wall, 3), edge + inward * 8f, new(21f * CityGeometry.BlockScale, height, 13f), yaw);
                kit.Shape($"Shop{side}{k}Awning", Mesh.Box, awning, edge + inward * 0.6f + new Vector3(0, 3.3f, 0), new(16f * CityGeometry.BlockScale, 0.25f, 2.4f), new(-12, yaw, 0));
                // Overhead, the awning stops what is tall enough to reach it (the truck, the plough), not a car.
                kit.SolidBox($"Shop{side}{k}AwningSolid", edge + inward * 0.6f + new Vector3(0, 3f, 0), new(16f * CityGeometry.BlockScale, 0.6f, 2.4f), yaw);
                // The camera keeps out from under the awning's edge up to the top of the sign.
                kit.ViewBox($"Shop{side}{k}AwningView", edge + inward * 0.45f + new Vector3(0, 2.85f, 0), new(16f * CityGeometry.BlockScale, 2.5f, 2.1f), yaw);
                kit.Shape($"Shop{side}{k}Sign", Mesh.Box, awning, edge + inward * 1.45f + new Vector3(0, 4.6f, 0), new(11f, 1.3f, 0.2f), new(0, yaw, 0));
                kit.Shape($"Shop{side}{k}Window", Mesh.Box, CityMaterials.Plain(new Color(60, 90, 120)), edge + inward * 1.47f + new Vector3(0, 1.4f, 0),
                    new(14f * CityGeometry.BlockScale, 2.4f, 0.1f), new(0, yaw, 0));
            }
        }
        if (!carPark) return;
        var n = 0;
        foreach (var x in new[] { -12f, 6f })
        {
            var h = CityKit.Hash(column, row, 40 + n);
            // An even hash parks the car at +5 with yaw 0, an odd one at -5 turned round.
            ParkedCar(kit, $"Parked{n++}", centre + new Vector3(x, 0, (h % 2 == 0 ? 5f : -5f)) * CityGeometry.BlockScale, h % 2 == 0 ? 0 : 180, CityKit.Pick(CityMaterials.Awnings, h));
        }
    }

    /// <summary>A parked car: a solid, simple body in a colour of its own.</summary>
    public static void ParkedCar(CityKit kit, string name, Vector3 at, float yaw, Color colour)
    {
        // The right vector follows the same convention as SideFrame; the wheels are set out along
        // it and the heading.
        var (heading, right) = (CityGeometry.Heading(yaw), new Vector3(MathF.Cos(yaw * MathF.PI / 180f), 0, -MathF.Sin(yaw * MathF.PI / 180f)));
        kit.Block(name, CityMaterials.Plain(colour), at + new Vector3(0, 0.3f, 0), new(1.8f, 0.7f, 4.1f), yaw);
        kit.Shape(name + "Cabin", Mesh.Box, CityMaterials.Plain(new Color(60, 80, 100)), at - heading * 0.2f + new Vector3(0, 1.25f, 0), new(1.6f, 0.55f, 2.0f), new(0, yaw, 0));
        // A wheel's 0.34 m centre height is half its 0.68 m diameter, so it rests on the ground;
        // the 90 degree roll lays the cylinder's axis across the car.
        foreach (var (f, s) in new[] { (1.3f, 0.85f), (1.3f, -0.85f), (-1.3f, 0.85f), (-1.3f, -0.85f) })
            kit.Shape(name + $"Wheel{f}{s}", Mesh.Cylinder, CityMaterials.Plain(new Color(28, 28, 30)), at + heading * f + right * s + new Vector3(0, 0.34f, 0),
                new(0.68f, 0.26f, 0.68f), new(0, yaw, 90));
    }
}
