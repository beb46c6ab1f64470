/*
 * Repaints a built city by walking its object tree from the root and giving each mesh renderer a
 * winter material in place of its current one. A fixed table answers for the known city materials,
 * and roofs are recoloured when first met and kept in a static cache that later cities share.
 * Materials found in neither way stay as they are.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// Dresses the city for winter before it is drawn: lawns, verges and park paths under snow,
/// white roofs, frosted trees and hedges, pale pavements, grey slush on the roads and ice on the
/// water. Only materials change, so the city's shapes, roads and doorsteps stay as they are.
/// </summary>
internal static class WinterDressing
{
    private static readonly Material SnowGround = new("WinterGround", new Color(236, 242, 250), SurfacePattern.Snow) { PatternScale = 8f };
    private static readonly Material SnowVerge = new("WinterVerge", new Color(230, 238, 248), SurfacePattern.Snow) { PatternScale = 40f };
    private static readonly Material Frost = new("WinterFrost", new Color(214, 230, 226));
    private static readonly Material FrostDark = new("WinterFrostDark", new Color(176, 202, 196));
    private static readonly Material HedgeSnow = new("WinterHedge", new Color(200, 222, 214));
    private static readonly Material FlatRoof = new("WinterFlatRoof", new Color(226, 232, 240));
    private static readonly Material Ice = new("WinterIce", new Color(196, 222, 240));

    /// <summary>
    /// Keys match by instance, so a copy of a city material with equal values is not swapped.
    /// Static fields initialise in written order: the materials above must stay above this table,
    /// or it would store nulls.
    /// </summary>
    private static readonly Dictionary<Material, Material> Swaps = new(ReferenceEqualityComparer.Instance)
    {
        [CityMaterials.Grass] = SnowGround,
        [CityMaterials.Verge] = SnowVerge,
        [CityMaterials.ParkPath] = SnowGround,
        [CityMaterials.Leaves] = Frost,
        [CityMaterials.LeavesDark] = FrostDark,
        [CityMaterials.Hedge] = HedgeSnow,
        [CityMaterials.RoofFlat] = FlatRoof,
        [CityMaterials.Water] = Ice,
        [CityMaterials.Road] = Slush(CityMaterials.Road),
        [CityMaterials.Asphalt] = Slush(CityMaterials.Asphalt),
        [CityMaterials.Crossing] = Slush(CityMaterials.Crossing),
        [CityMaterials.ParkingBay] = Slush(CityMaterials.ParkingBay),
        [CityMaterials.Pavement] = Pale(CityMaterials.Pavement),
        [CityMaterials.Paving] = Pale(CityMaterials.Paving),
        [CityMaterials.Driveway] = Pale(CityMaterials.Driveway),
    };

    private static readonly Dictionary<Material, Material> SnowyRoofs = new(ReferenceEqualityComparer.Instance);

    public static void Apply(CityLayout city) => Dress(city.Root.Transform);

    private static void Dress(Transform t)
    {
        // The renderer is pointed at another material and the shared city material is left
        // unaltered, so whatever else uses it keeps its look.
        if (t.SceneObject.GetComponent<MeshRenderer>() is { } renderer && renderer.Material is { } material && Winter(material) is { } winter)
            renderer.Material = winter;
        foreach (var child in t.Children) Dress(child);
    }

    private static Material? Winter(Material material)
    {
        // The table comes first, so a material listed there takes its own swap whatever its
        // pattern.
        if (Swaps.TryGetValue(material, out var swap)) return swap;
        if (material.Pattern != SurfacePattern.Roof) return null;
        // The cache is static and filled while cities are dressed, so lookup and insert share one
        // lock; the table above is only read.
        lock (SnowyRoofs)
        {
            if (!SnowyRoofs.TryGetValue(material, out var roof))
                SnowyRoofs[material] = roof = material with { Name = "Winter" + material.Name, Color = new Color(238, 242, 248), Accent = new Color(200, 208, 222) };
            return roof;
        }
    }

    /// <summary>The road's own pattern, lightened to wet grey slush.</summary>
    private static Material Slush(Material road) => road with { Name = "Winter" + road.Name, Color = road.Color.Scaled(1.75f) };

    /// <summary>
    /// Replaces the colour outright, so the three pavings end up the same shade and differ only in
    /// what else they carry.
    /// </summary>
    private static Material Pale(Material paving) => paving with { Name = "Winter" + paving.Name, Color = new Color(222, 228, 236) };
}
