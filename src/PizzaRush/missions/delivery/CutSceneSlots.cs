using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// Fills the level loader's cut-scenes from the delivery levels' rows: for each level the intro
/// for the car and the bike, then one shot per stop (a pick-up at a pizza shop, the final delivery
/// at the last point), each slot a cut-scene of its own under "CutScenes".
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
            var intro = CutSceneBuilder.Intro(scene, group, $"Level{n}IntroCar", false, edge, inwardYaw + 180f);
            var introBike = CutSceneBuilder.Intro(scene, group, $"Level{n}IntroBike", true, edge, inwardYaw + 180f);
            var car = new SceneObject[plan.Points.Length];
            var bike = new SceneObject[plan.Points.Length];
            for (var p = 0; p < plan.Points.Length; p++)
            {
                var door = city.Doorstep(plan.Points[p]);
                var kind = p == plan.Points.Length - 1 ? DeliveryKind.Final : door.IsShop ? DeliveryKind.Pickup : DeliveryKind.Delivery;
                var variant = n * 5 + p;
                car[p] = CutSceneBuilder.Delivery(scene, group, $"Level{n}Delivery{p + 1}Car", false, door, kind, variant);
                bike[p] = CutSceneBuilder.Delivery(scene, group, $"Level{n}Delivery{p + 1}Bike", true, door, kind, variant);
            }
            lm.SetCutScenes(n, new LevelCutScenes(intro, introBike, car, bike));
            filled += 2 + 2 * plan.Points.Length;
        }
        return filled;
    }
}
