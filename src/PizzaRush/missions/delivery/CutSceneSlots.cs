using System.Reflection;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// Fills the level loader's 60 cut-scene slots: for each level the intro for the car and the
/// bike, then one delivery per point (a pick-up at a pizza shop, the final delivery at the last
/// point), each slot a cut-scene of its own under "CutScenes".
/// </summary>
internal static class CutSceneSlots
{
    public static int Fill(Scene scene, LevelManager lm, CityLayout city)
    {
        var group = scene.Create("CutScenes");
        var (column, row) = CityPlan.HeadShop;
        var (edge, inwardYaw) = DeliveryRoutes.ShopFront(column, row);
        var filled = 0;
        foreach (var plan in DeliveryLevels.All)
        {
            var n = plan.Number;
            Set(lm, $"level{n}cutScene", CutSceneBuilder.Intro(scene, group, $"Level{n}IntroCar", false, edge, inwardYaw + 180f));
            Set(lm, $"level{n}cutSceneBike", CutSceneBuilder.Intro(scene, group, $"Level{n}IntroBike", true, edge, inwardYaw + 180f));
            filled += 2;
            for (var p = 0; p < plan.Points.Length; p++)
            {
                var door = city.Doorstep(plan.Points[p]);
                var kind = p == plan.Points.Length - 1 ? DeliveryKind.Final : door.IsShop ? DeliveryKind.Pickup : DeliveryKind.Delivery;
                var suffix = p == 0 ? "" : (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                var variant = n * 5 + p;
                Set(lm, $"level{n}cutSceneEnd{suffix}", CutSceneBuilder.Delivery(scene, group, $"Level{n}Delivery{p + 1}Car", false, door, kind, variant));
                Set(lm, $"level{n}cutSceneEndBike{suffix}", CutSceneBuilder.Delivery(scene, group, $"Level{n}Delivery{p + 1}Bike", true, door, kind, variant));
                filled += 2;
            }
        }
        return filled;
    }

    private static void Set(LevelManager lm, string field, SceneObject slot)
    {
        var info = typeof(LevelManager).GetField(field, BindingFlags.Public | BindingFlags.Instance);
        if (info is null || info.FieldType != typeof(SceneObject))
            throw new SceneBuildException(GameScenes.GamePlay, slot.Path, $"LevelManager.{field}", "the level loader has no such cut-scene slot");
        if (info.GetValue(lm) is not null)
            throw new SceneBuildException(GameScenes.GamePlay, slot.Path, $"LevelManager.{field}", "is filled twice");
        info.SetValue(lm, slot);
    }
}
