using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Traffic;

namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// The garbage truck's rounds: the city with its traffic and passers-by, the truck (vehicle 1, the carousel's
/// first slot, driven whichever number is chosen) and the chosen level's bins, bays, civilians and
/// depot. Stopping in a bay ("GarbageBay") is what freezes the truck, hides the camera and the
/// interface and starts the pick-up and the civilian's walk back (<see cref="GarbageBay"/>).
/// </summary>
internal sealed class GarbageMission : IMissionBuilder
{
    public Mission Mission => Mission.GarbageTruck;

    public string CommandWord => "garbage";

    public string ProgressKey => GameConstants.unlockedLevelsGarbage;

    /// <summary>The card of both service vehicles: the garage's carousel then picks the truck or the plough, and with it the mission.</summary>
    public ModeCard? Card { get; } = new("Service Vehicles", "Drive the garbage truck and the snow plough to keep the city clean.", "truck", "Play Service",
        "CharacterSelection", Operation: "toServiceMission");

    public MissionLook Look { get; } = new("Garbage Truck", "truck", "Starting your shift...");

    public LevelTable Levels => GarbageLevels.Table;

    public MissionWords Words { get; } = new(
        CardHeading: "How to Drive", CardLines: MissionWords.DrivingLines,
        CardGoal: $"Follow the orange arrow to the bin and stop in its bay. Each knock into traffic costs {GarbageTruck.Penalty:0} s.", DialogIcon: "truck", TargetCaption: "Next Stop",
        Pause: "Take a breath, the bins will wait.", Complete: "Every bin emptied. The street is spotless!",
        FailTitle: "Time's Up!", Fail: "The round ran late.", Confirm: "The bins will not empty themselves.");

    public IReadOnlyList<int> Vehicles { get; } = [1];

    public CityLayout BuildWorld(Scene scene)
    {
        var city = CityBuilder.Build(scene);
        TrafficBuilder.Build(scene);
        Walkers.WalkerBuilder.Build(scene, city);
        return city;
    }

    public MissionRides BuildRides(Scene scene, GamePlayManager gpm)
    {
        var ride = ServiceRides.Truck(scene);
        var truck = ride.Root.AddComponent<GarbageTruck>();
        truck.gpm = gpm;
        truck.hooks = ride.Root.Transform.Find(ServiceRides.ModelName + "/" + TruckModel.Hooks)!.SceneObject;
        return new MissionRides(ride);
    }

    public MissionContent BuildContent(MissionSite site)
    {
        var ride = site.Rides.First;
        var truck = ride.Root.GetComponent<GarbageTruck>()!;
        GamePlay.RideHud.Wire(site, [ride]);
        ServiceHud.PenaltyFlash(site, GarbageTruck.Penalty);
        var content = GarbageContentBuilder.Build(site.Scene, site.Gpm, truck, site.World, GameConstants.activeLevel);
        var intro = GamePlay.RideIntro.Build(site.Scene, "TruckIntro", content.StartingPoints[0].Transform, static (s, at) => TruckModel.Build(s, at, "Model"),
            rollIn: 20f, behind: 13f, above: 7f);
        GamePlay.RideIntro.Fill(site.Lm, intro, GarbageLevels.All.Length);
        if (site.Scene.Find("GarbageBay1")?.GetComponent<GarbageBay>() is { } first)
        {
            truck.trashCan = first.bin;
            truck.garbage = first.garbage;
            truck.civilian = first.civilian;
        }
        else
        {
            // A level the table does not list opens on the empty street: the truck holds stand-ins.
            var none = site.Scene.Create("NoRound");
            none.SetActive(false);
            (truck.trashCan, truck.garbage, truck.civilian) = (none, none, none);
        }
        return content;
    }
}
