using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.City;

/// <summary>
/// A pizza shop block: the shop set back behind its forecourt, a striped awning, a takeaway
/// hatch where pick-ups are handed over, and a giant pizza on the roof to steer by. The head
/// shop (where every level starts) is larger; the rest of the block is other shops.
/// </summary>
internal static class PizzaShopBuilder
{
    /// <summary>How deep the forecourt is, from the pavement to the shop front.</summary>
    public const float Forecourt = 14f;
    /// <summary>Where the takeaway hatch is, to the left of the door as one faces the shop.</summary>
    public const float HatchOffset = -7f;

    public static void Build(CityKit kit, int column, int row, bool head, Dictionary<string, Doorstep> doorsteps)
    {
        var side = CityPlan.ShopFronts[(column, row)];
        var (inward, right, yaw) = BlockBuilder.SideFrame(side);
        var centre = CityGeometry.BlockCentre(column, row);
        var edge = CityGeometry.EdgePoint(column, row, side, 0);
        BlockBuilder.Lawn(kit, centre, CityMaterials.Grass);
        kit.Flat("Forecourt", CityMaterials.Paving, edge + inward * (Forecourt / 2), 40f * CityGeometry.BlockScale, Forecourt, yaw, 0.045f);

        var width = head ? 28f : 22f;
        var depth = 14f;
        var front = edge + inward * Forecourt;
        var cream = new Color(250, 236, 200);
        kit.Block("PizzaShop", CityMaterials.Facade(cream, head ? 4 : 3, SurfacePattern.Windows, new Color(90, 60, 40)), front + inward * (depth / 2), new(width, 7f, depth), yaw);
        kit.Block("PizzaShopRoof", CityMaterials.Tomato(), front + inward * (depth / 2) + new Vector3(0, 7f, 0), new(width + 0.8f, 0.6f, depth + 0.8f), yaw, solid: false);
        for (var i = 0; i < (int)(width / 2.5f); i++)
        {
            var along = -width / 2 + 1.25f + i * 2.5f;
            kit.Shape($"Awning{i}", Mesh.Box, i % 2 == 0 ? CityMaterials.Tomato() : CityMaterials.White,
                front - inward * 1.1f + right * along + new Vector3(0, 3.4f, 0), new(2.5f, 0.25f, 2.6f), new(-14, yaw, 0));
        }
        kit.ViewBox("AwningView", front - inward * 1.1f + new Vector3(0, 2.9f, 0), new(width, 1f, 2.6f), yaw);
        kit.Shape("ShopDoor", Mesh.Box, CityMaterials.Plain(new Color(60, 90, 120)), front - inward * 0.06f + new Vector3(0, 1.3f, 0), new(2.6f, 2.6f, 0.1f), new(0, yaw, 0));
        kit.Shape("ShopWindowL", Mesh.Box, CityMaterials.Plain(new Color(80, 110, 140)), front - inward * 0.06f + right * -8.5f + new Vector3(0, 1.6f, 0), new(5f, 2.2f, 0.1f), new(0, yaw, 0));
        kit.Shape("ShopWindowR", Mesh.Box, CityMaterials.Plain(new Color(80, 110, 140)), front - inward * 0.06f + right * 5f + new Vector3(0, 1.6f, 0), new(5f, 2.2f, 0.1f), new(0, yaw, 0));
        // The takeaway hatch, straight ahead of the pick-up spot.
        var hatch = front + right * HatchOffset;
        kit.Shape("Hatch", Mesh.Box, CityMaterials.Plain(new Color(250, 200, 60)), hatch - inward * 0.07f + new Vector3(0, 1.5f, 0), new(2.2f, 1.4f, 0.1f), new(0, yaw, 0));
        kit.Block("HatchCounter", CityMaterials.Wood(), hatch - inward * 0.4f + new Vector3(0, 0.9f, 0), new(2.4f, 0.12f, 0.7f), yaw, solid: false);

        PizzaSign(kit, front + inward * (depth / 2) + new Vector3(0, 7.6f, 0), yaw, right, head ? 9f : 6.5f);
        // Three planters close together stop a car as one.
        for (var i = 0; i < 3; i++)
            kit.Block($"Planter{i}", CityMaterials.Hedge, edge + inward * 1.2f + right * (12f + i * 2.5f), new(1.6f, 0.8f, 1.2f), yaw, solid: false);
        kit.SolidBox("PlantersSolid", edge + inward * 1.2f + right * 14.5f, new(6.6f, 0.8f, 1.2f), yaw);

        var id = $"Shop{column}{row}";
        doorsteps[id] = new Doorstep(id, edge + inward * 6f + right * HatchOffset, yaw, hatch, true);

        // Behind the shop: a row of other shops facing the opposite street, trees between.
        var back = side switch { 'N' => "S", 'S' => "N", 'E' => "W", _ => "E" };
        if (back is "N" or "S") BlockBuilder.Shops(BackKit(kit), column, row, back, carPark: false);
        for (var k = 0; k < 4; k++) kit.Tree($"ShopTree{k}", edge + inward * 40f + right * (-24f + 16f * k) * CityGeometry.BlockScale, 7f, k % 2 == 1);
    }

    /// <summary>The back shops share the block's kit but not its ground, already laid.</summary>
    private static CityKit BackKit(CityKit kit)
    {
        var group = kit.Scene.Create("BackShops", kit.Parent);
        group.IsStatic = true;
        return new CityKit(kit.Scene, group);
    }

    /// <summary>A giant pizza standing on the roof on two posts, facing the street.</summary>
    private static void PizzaSign(CityKit kit, Vector3 roof, float yaw, Vector3 right, float diameter)
    {
        var centre = roof + new Vector3(0, 1.2f + diameter / 2, 0);
        foreach (var s in new[] { -1f, 1f })
            kit.Shape($"SignPost{s}", Mesh.Box, CityMaterials.Steel, roof + right * s * diameter * 0.25f + new Vector3(0, 0.6f + diameter * 0.25f, 0),
                new(0.4f, 1.2f + diameter * 0.5f, 0.4f), new(0, yaw, 0));
        kit.Shape("SignCrust", Mesh.Cylinder, CityMaterials.Plain(new Color(222, 160, 70)), centre, new(diameter, 0.6f, diameter), new(90, yaw, 0));
        kit.Shape("SignCheese", Mesh.Cylinder, CityMaterials.Plain(new Color(250, 206, 70)), centre, new(diameter * 0.85f, 0.7f, diameter * 0.85f), new(90, yaw, 0));
        Vector2[] spots = [new(0.2f, 0.15f), new(-0.22f, 0.12f), new(0.02f, -0.24f), new(-0.08f, 0.3f), new(0.26f, -0.16f), new(-0.25f, -0.12f)];
        var k = 0;
        foreach (var s in spots)
            kit.Shape($"SignPepperoni{k++}", Mesh.Cylinder, CityMaterials.Plain(new Color(180, 40, 30)), centre + right * s.X * diameter + new Vector3(0, s.Y * diameter, 0),
                new(diameter * 0.15f, 0.8f, diameter * 0.15f), new(90, yaw, 0));
    }
}
