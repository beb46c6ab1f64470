/*
 * Lays out one block as a park from its column, row and letter, placing the parts through CityKit.
 * Build makes the ground, paths, hedges, trees and benches, then passes the block's centre to the
 * landmark method for T, L or W. Positions are metres from that centre, some scaled by BlockScale
 * (40 / 32 = 1.25). The variation comes from CityKit.Hash, so a block looks the same every run.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.City;

/// <summary>
/// Parks (G) and the landmarks that stand in them: the TV tower (T), the clock tower on its
/// plaza (L) and the big wheel (W). Low hedges ring each park with gaps where the paths meet the pavement.
/// </summary>
internal static class ParkBuilder
{
    /// <summary>
    /// A letter other than G, T, L or W is not refused: it gets the common park with twelve trees,
    /// but no pond or landmark.
    /// </summary>
    public static void Build(CityKit kit, int column, int row, char kind)
    {
        var centre = CityGeometry.BlockCentre(column, row);
        var half = CityGeometry.HalfBlock;
        BlockBuilder.Lawn(kit, centre, kind == 'L' ? CityMaterials.Paving : CityMaterials.Grass);
        kit.Flat("PathNS", CityMaterials.ParkPath, centre, 4f, half * 2, 0, 0.045f);
        kit.Flat("PathEW", CityMaterials.ParkPath, centre, 4f, half * 2, 90, 0.045f);
        Hedges(kit, column, row);

        var h = CityKit.Hash(column, row, 3);
        // The hash's two lowest bits choose the pond's quarter: h = 5 gives x = -16 (5 % 2 = 1)
        // and z = 16 (5 / 2 % 2 = 0), scaled to (-20, 0, 20).
        var pond = new Vector3(h % 2 == 0 ? 16f : -16f, 0, h / 2 % 2 == 0 ? 16f : -16f) * CityGeometry.BlockScale;
        if (kind == 'G')
        {
            kit.Shape("PondRim", Mesh.Cylinder, CityMaterials.Concrete, centre + pond + new Vector3(0, 0.1f, 0), new(19f, 0.2f, 19f));
            // The water's top, at 0.26 m, must stay above the rim's 0.2 m, as the rim is a full
            // disc and would cover it.
            kit.Shape("Pond", Mesh.Cylinder, CityMaterials.Water, centre + pond + new Vector3(0, 0.16f, 0), new(17f, 0.2f, 17f));
            kit.Post("PondSolid", centre + pond, 9.5f, 0.5f);
        }
        var n = 0;
        foreach (var (sx, sz) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            var quarter = new Vector3(sx * 16f, 0, sz * 16f) * CityGeometry.BlockScale;
            // Keeps trees out of the pond and the fountain. Exact equality works because both
            // vectors come from the same product of 16 and BlockScale.
            if (kind == 'G' && quarter == pond || kind == 'L' && sx > 0 && sz < 0) continue;
            // Three trees a quarter, far enough apart that a car among them can always turn.
            Vector3[] spots = [new(-7f, 0, -5f), new(7f, 0, -5f), new(0, 0, 7f)];
            foreach (var spot in spots)
            {
                // Skipped quarters do not advance n, so changing the skips or their order replants
                // the park. t = 9 gives a pine (9 % 3 = 0) of 6 + 9 % 4 = 7 m.
                var t = CityKit.Hash(column, row, 100 + n);
                kit.Tree($"ParkTree{n++}", centre + quarter + spot * CityGeometry.BlockScale, 6f + t % 4, t % 3 == 0);
            }
        }
        foreach (var (dx, dz, yaw) in new[] { (4f, 10f, 0f), (-4f, -10f, 0f), (10f, -4f, 90f), (-10f, 4f, 90f) })
            kit.Block($"Bench{dx}{dz}", CityMaterials.Bench, centre + new Vector3(dx, 0, dz), new(0.6f, 0.5f, 2f), yaw, solid: false);

        switch (kind)
        {
            case 'T': TvTower(kit, centre); break;
            case 'L': ClockTower(kit, centre); break;
            case 'W': BigWheel(kit, centre); break;
        }
    }

    private static void Hedges(CityKit kit, int column, int row)
    {
        var half = CityGeometry.HalfBlock;
        foreach (var side in "NSEW")
        {
            var (inward, _, yaw) = BlockBuilder.SideFrame(side);
            // With half = 40 the hedges centre on 21.5 m either side and are 36 m long, covering
            // 3.5 to 39.5 m. That leaves a 7 m gap for the 4 m path.
            foreach (var along in new[] { -(half + 3f) / 2, (half + 3f) / 2 })
            {
                var edge = CityGeometry.EdgePoint(column, row, side, along);
                kit.Block($"Hedge{side}{along}", CityMaterials.Hedge, edge + inward * 0.8f, new(0.7f, 1.1f, half - 4f), yaw + 90);
            }
        }
    }

    private static void TvTower(CityKit kit, Vector3 c)
    {
        kit.Shape("TowerPlaza", Mesh.Cylinder, CityMaterials.Paving, c + new Vector3(0, 0.05f, 0), new(18f, 0.1f, 18f));
        kit.Shape("TowerBase", Mesh.Cylinder, CityMaterials.Concrete, c + new Vector3(0, 3f, 0), new(7f, 6f, 7f));
        kit.Post("TowerSolid", c, 3.6f, 90f);
        // Spans 4 to 68 m, so its ends are buried in the base (up to 6 m) and the pod (from 61.5
        // m).
        kit.Shape("TowerShaft", Mesh.Cylinder, CityMaterials.Concrete, c + new Vector3(0, 36f, 0), new(3.2f, 64f, 3.2f));
        kit.Shape("TowerPod", Mesh.Sphere, CityMaterials.Facade(new Color(200, 200, 205), 3), c + new Vector3(0, 66f, 0), new(14f, 9f, 14f));
        kit.Shape("TowerDeck", Mesh.Cylinder, CityMaterials.Tomato(), c + new Vector3(0, 66f, 0), new(15f, 1.2f, 15f));
        kit.Shape("TowerAntenna", Mesh.Cylinder, CityMaterials.White, c + new Vector3(0, 84f, 0), new(0.8f, 28f, 0.8f));
        kit.Shape("TowerBeacon", Mesh.Sphere, CityMaterials.RedLight, c + new Vector3(0, 98.5f, 0), new(1.6f, 1.6f, 1.6f));
    }

    private static void ClockTower(CityKit kit, Vector3 c)
    {
        kit.Block("ClockTower", CityMaterials.Facade(new Color(170, 90, 60), 6, SurfacePattern.Brick), c, new(9f, 38f, 9f));
        foreach (var side in "NSEW")
        {
            var (inward, _, yaw) = BlockBuilder.SideFrame(side);
            kit.Shape($"Clock{side}", Mesh.Cylinder, CityMaterials.ClockFace, c - inward * 4.6f + new Vector3(0, 31f, 0), new(5f, 0.3f, 5f), new(90, yaw, 0));
            // Centred 1 m above the middle of the face, so the 2 m hand starts there and points
            // straight up.
            kit.Shape($"ClockHand{side}", Mesh.Box, CityMaterials.RoofFlat, c - inward * 4.8f + new Vector3(0, 32f, 0), new(0.3f, 2f, 0.1f), new(0, yaw, 0));
        }
        kit.Shape("ClockRoof", Mesh.Cone, CityMaterials.Plain(new Color(60, 110, 90)), c + new Vector3(0, 43f, 0), new(12f, 10f, 12f));
        kit.Shape("ClockBall", Mesh.Sphere, CityMaterials.Gold, c + new Vector3(0, 48.5f, 0), new(1.4f, 1.4f, 1.4f));
        // The fixed 20 m offset matches the quarter Build leaves treeless for L only while 16 *
        // BlockScale is 20; change them together.
        kit.Shape("FountainRim", Mesh.Cylinder, CityMaterials.Concrete, c + new Vector3(20f, 0.3f, -20f), new(10f, 0.6f, 10f));
        kit.Shape("Fountain", Mesh.Cylinder, CityMaterials.Water, c + new Vector3(20f, 0.5f, -20f), new(8.6f, 0.6f, 8.6f));
        kit.Shape("FountainJet", Mesh.Cone, CityMaterials.Plain(new Color(190, 225, 250)), c + new Vector3(20f, 2.2f, -20f), new(1.5f, 3f, 1.5f));
        kit.Post("FountainSolid", c + new Vector3(20f, 0, -20f), 5f, 1f);
    }

    private static void BigWheel(CityKit kit, Vector3 c)
    {
        const float axle = 21f, radius = 17f;
        var hub = c + new Vector3(0, axle, 0);
        foreach (var z in new[] { -3f, 3f })
        foreach (var x in new[] { -9f, 9f })
        {
            var foot = c + new Vector3(x, 0, z);
            var top = hub + new Vector3(0, 0, z);
            var mid = (foot + top) / 2;
            var len = Vector3.Distance(foot, top);
            // The lean from upright, about 23 degrees for a 9 m run over 21 m. It is negated below
            // because a positive turn about z tips the top toward -x.
            var roll = MathF.Atan2(top.X - foot.X, top.Y - foot.Y) * 180f / MathF.PI;
            kit.Shape($"Leg{x}{z}", Mesh.Box, CityMaterials.White, mid, new(0.8f, len, 0.8f), new(0, 0, -roll));
        }
        // One box closes off all four feet and the space under the wheel, where the lowest cabin
        // hangs 1.3 m above the ground.
        kit.SolidBox("WheelBaseSolid", c, new(20f, 4f, 8f));
        kit.Shape("Axle", Mesh.Cylinder, CityMaterials.Steel, hub, new(2.2f, 7f, 2.2f), new(90, 0, 0));
        const int segments = 28;
        // Each piece is 5% longer than its 3.81 m share of the circle, so neighbours overlap at
        // the joints.
        var chord = 2 * MathF.PI * radius / segments * 1.05f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.PI * 2 / segments;
            var at = hub + new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0);
            kit.Shape($"Rim{i}", Mesh.Box, CityMaterials.White, at, new(chord, 0.5f, 0.5f), new(0, 0, -a * 180f / MathF.PI));
            if (i % 2 != 0) continue;
            kit.Shape($"Spoke{i}", Mesh.Box, CityMaterials.Steel, hub + (at - hub) / 2, new(0.25f, radius, 0.25f), new(0, 0, -a * 180f / MathF.PI));
            // Only even i get here, so i / 2 steps through the colours one by one. No rotation is
            // passed, which keeps cabins upright around the rim.
            kit.Shape($"Cabin{i}", Mesh.Box, CityMaterials.Plain(CityKit.Pick(CityMaterials.Awnings, i / 2)), at - new Vector3(0, 1.6f, 0), new(2.2f, 2.2f, 2.6f));
        }
    }
}
