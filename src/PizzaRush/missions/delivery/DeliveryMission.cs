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

    public string CommandWord => "delivery";

    /// <summary>The original key, which saved stores already hold.</summary>
    public string ProgressKey => GameConstants.unlockedLevels;

    public ModeCard? Card { get; } = new("Pizza Delivery", "Race the clock across town and deliver every pizza while it is hot.", "pizza", "Deliver Pizzas",
        "VehicleSelection", Operation: "toPizzaDelivery");

    public MissionLook Look { get; } = new("Pizza Delivery", "pizza", "Heating the oven...");

    public LevelTable Levels => DeliveryLevels.Table;

    public MissionWords Words { get; } = new(
        CardHeading: "How to Drive", CardLines: MissionWords.DrivingLines,
        CardGoal: "Follow the orange arrow and stop in the glowing ring until the bar fills.", DialogIcon: "pizza", TargetCaption: "Next Stop",
        Pause: "Take a breath, the pizza stays hot.", Complete: "Every pizza arrived hot. Great driving!",
        FailTitle: "Time's Up!", Fail: "The pizza went cold.", Confirm: "The pizzas will not deliver themselves.", Rides: RideChoice.CarOrBike);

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
        var (scene, gpm, lm, city) = (site.Scene, site.Gpm, site.Lm, site.World);
        RideHud.Wire(site, [site.Rides.First, site.Rides.Second!]);
        var content = DeliveryContentBuilder.Build(scene, gpm, city);
        CutSceneSlots.Fill(scene, lm, city);
        return content;
    }
}
