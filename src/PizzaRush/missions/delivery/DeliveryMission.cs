using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Traffic;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// Pizza delivery: the city with its traffic and walkers, the car (vehicle 1) and the bike
/// (vehicle 2), each level's chain of delivery points with its cut-scenes, and the route guide
/// with the minimap's markers that lead from stop to stop.
/// </summary>
internal sealed class DeliveryMission : IMissionBuilder
{
    public Mission Mission => Mission.PizzaDelivery;

    public LevelTable Levels => DeliveryLevels.Table;

    public MissionWords Words { get; } = new(
        CardHeading: "HOW TO DRIVE", CardLines: MissionWords.DrivingLines,
        CardGoal: "Follow the orange arrow and stop in the glowing ring until the bar fills.", DialogIcon: "pizza", TargetCaption: "NEXT STOP",
        Pause: "Take a breath, the pizza stays hot.", Complete: "Every pizza arrived hot. Great driving!",
        FailTitle: "TIME'S UP!", Fail: "The pizza went cold.", Confirm: "The pizzas will not deliver themselves.", Rides: RideChoice.CarOrBike);

    public IReadOnlyList<int> Vehicles { get; } = [1, 2];

    public CityLayout BuildWorld(Scene scene)
    {
        var city = CityBuilder.Build(scene);
        DeliveryRoutes.Validate(city);
        TrafficBuilder.Build(scene);
        Walkers.WalkerBuilder.Build(scene, city);
        return city;
    }

    public MissionRides BuildRides(Scene scene, GamePlayManager gpm)
    {
        var car = VehicleBuilder.Car(scene);
        var bike = VehicleBuilder.Bike(scene);
        return new MissionRides(new MissionRide(car.Root, car.Camera, car.Arrow), new MissionRide(bike.Root, bike.Camera, bike.Arrow));
    }

    public MissionContent BuildContent(MissionSite site)
    {
        var (scene, gpm, lm, city, hud) = (site.Scene, site.Gpm, site.Lm, site.World, site.Hud);
        var (car, bike) = (site.Rides.First, site.Rides.Second!);
        hud.Speed.vehicles = [car.Root.GetComponent<VehicleController>()!, bike.Root.GetComponent<VehicleController>()!];
        hud.Distance.vehicles = [car.Root, bike.Root];
        hud.Distance.arrows = [car.Arrow.GetComponent<MyLookAt>()!, bike.Arrow.GetComponent<MyLookAt>()!];

        var content = DeliveryContentBuilder.Build(scene, gpm, city);
        CutSceneSlots.Fill(scene, lm, city);

        var guide = scene.Create("RouteGuide").AddComponent<RouteGuide>();
        guide.vehicles = [car.Root, bike.Root];
        guide.arrows = [car.Arrow.GetComponent<MyLookAt>()!, bike.Arrow.GetComponent<MyLookAt>()!];
        guide.roads = city.Roads;
        hud.Distance.route = guide;

        hud.Map.Markers.Add(new MapMarker(car.Root.Transform, UiTheme.Tomato, 15f, ShowsHeading: true));
        hud.Map.Markers.Add(new MapMarker(bike.Root.Transform, UiTheme.Tomato, 15f, ShowsHeading: true));
        var pin = scene.Create("NextStopPin");
        pin.SetActive(false);
        hud.Map.Markers.Add(new MapMarker(pin.Transform, UiTheme.Cheese, 14f) { PinsToEdge = true });
        var follow = hud.Map.SceneObject.AddComponent<MinimapFollow>();
        follow.map = hud.Map;
        follow.vehicles = [car.Root, bike.Root];
        follow.arrows = [car.Arrow.GetComponent<MyLookAt>()!, bike.Arrow.GetComponent<MyLookAt>()!];
        follow.pin = pin;
        follow.route = guide;
        follow.edgeLabel = hud.Map.SceneObject.Transform.Find(HudBuilder.MapEdgeLabel)!.SceneObject.GetComponent<Text>();
        return content;
    }
}
