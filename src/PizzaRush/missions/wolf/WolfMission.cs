using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// The wolf mission: the wild district instead of the city, the wolf as the one ride (whichever
/// vehicle number was chosen) with its own controls, health and guide arrow, and for the level
/// being played its hares, bears and howl zones, the intro at the den and the HUD turned to the
/// hunt (the minimap marks the prey; the city's siren, steering and rescue buttons go).
/// </summary>
internal sealed class WolfMission : IMissionBuilder
{
    public const float ArrowHeight = 3.6f;

    public Mission Mission => Mission.Wolf;

    public string CommandWord => "wolf";

    public string ProgressKey => GameConstants.unlockedLevelsWolf;

    /// <summary>The wolf is the only "vehicle" of its mission, so its levels come next.</summary>
    public ModeCard? Card { get; } = new("Wolf Mission", "Roam the woods as a wolf: hunt rabbits and face the bears.", "paw", "Play Wolf",
        "LevelSelection", OnlyVehicle: 1, Operation: "toWolfMission");

    public MissionLook Look { get; } = new("Wolf Mission", "paw", "Into the woods...");

    public LevelTable Levels => WolfLevels.Table;

    public MissionWords Words { get; } = new(
        CardHeading: "How to Hunt",
        CardLines:
        [
            new("{Accelerate} {Brake}", "Walk, Walk Back"), new("{SteerLeft} {SteerRight}", "Turn"), new("{Run}", "Run (Hold While Walking)"),
            new("{Scratch}", "Scratch (Tap, Close In)"), new("{Eat}", "Eat a Hare That Is Down"), new("{Howl}", "Howl (in a Ring of Stones)"), new("{Pause}  {ControlsCard}", "Pause, This Card"),
        ],
        CardGoal: $"Follow the orange arrow and beam to your prey, close in and scratch: a hare falls to {RabitAnimator.HitsToKill}, a bear to {BearAnimator.HitsToKill}.", DialogIcon: "paw", TargetCaption: "Target",
        Pause: "Take a breath, the hare is not going anywhere.", Complete: "A fine hunt. The pack will eat tonight!",
        FailTitle: "Hunt Over", Fail: "Out of time, or out of strength.", Confirm: "The hunt will not wait for you.",
        // The wolf is the mission's only ride: there is nothing in the garage to swap it for.
        Rides: RideChoice.None);

    public IReadOnlyList<int> Vehicles { get; } = [1];

    public CityLayout BuildWorld(Scene scene)
    {
        var root = WildDistrictBuilder.Build(scene);
        return new CityLayout(root, new Vector2(-WildPlan.HalfWidth, -WildPlan.HalfDepth), new Vector2(WildPlan.HalfWidth, WildPlan.HalfDepth));
    }

    public MissionRides BuildRides(Scene scene, GamePlayManager gpm)
    {
        var hud = WolfHud.Build(scene);
        gpm.howlButton = hud.HowlButton;
        var wolf = WolfPlayerBuilder.Build(scene, gpm, hud);
        var arrow = GuideArrowModel.Build(scene, wolf.Root, "Arrow", 0.9f);
        arrow.Tag = "arrow";
        arrow.Transform.LocalPosition = new Vector3(0, ArrowHeight, 0.3f);
        var blink = arrow.AddComponent<DirectionArrowAnim>();
        blink.Arrows = GuideArrowModel.Pieces.Select(p => arrow.Transform.Find(p)!.SceneObject).ToArray();
        blink.interval = 0.25f;
        return new MissionRides(new MissionRide(wolf.Root, wolf.Camera, arrow, hud.Controls));
    }

    public MissionContent BuildContent(MissionSite site)
    {
        var (scene, gpm, lm, hud) = (site.Scene, site.Gpm, site.Lm, site.Hud);
        var ride = site.Rides.First;
        var loader = ride.Root.GetComponent<AnimationLoader>()!;

        var start = scene.Create("WolfStart");
        start.Transform.Position = WildPlan.DenMouth;
        var roots = new SceneObject[Levels.Count];
        for (var n = 1; n <= roots.Length; n++)
        {
            roots[n - 1] = scene.Create($"Level{n}");
            roots[n - 1].SetActive(false);
        }

        var level = GameConstants.activeLevel;
        var guide = ride.Root.AddComponent<WolfGuide>();
        guide.wolf = ride.Root;
        guide.arrow = ride.Arrow.GetComponent<MyLookAt>()!;
        if (Levels.Find(level) is WolfLevel row)
        {
            var parent = roots[level - 1];
            guide.rabbits = row.Hares.Select((h, i) => WildAnimals.Rabbit(scene, parent, i + 1, WolfLevels.EscapeRun(h), gpm, loader, h)).ToArray();
            guide.bears = row.Bears.Select((b, i) => WildAnimals.Bear(scene, parent, i + 1, b.At, b.Yaw, b.Range, gpm, ride.Root)).ToArray();
            guide.zones = row.HowlZones.Select((z, i) => WildAnimals.HowlZone(scene, parent, i + 1, z, gpm)).ToArray();
            var intro = WolfIntro.Build(scene, parent, WildPlan.DenMouth);
            lm.SetCutScenes(level, LevelCutScenes.IntroOnly(intro));
            MarkTargets(hud.Map, guide);
            ride.Controls!.GetComponent<PreyDownHint>()!.rabbits = guide.rabbits;
            var reach = ride.Controls.GetComponent<InReachHint>()!;
            (reach.rabbits, reach.bears) = (guide.rabbits, guide.bears);
        }
        var reason = site.Panels.LevelFail.AddComponent<HuntOverReason>();
        (reason.health, reason.message) = (ride.Root.GetComponent<PlayerHealth>()!, site.Panels.LevelFail.Transform.Find("Box/Message")!.SceneObject.GetComponent<Text>()!);
        WolfHudShell.Apply(hud);
        // No roads in the wild to route along: the arrow and the pin show the way.
        RideHud.Wire(site, [ride], route: false, pinName: "TargetPin");
        // With no route drawn in the wild, the wolf's marker casts its view ahead so front and back read at once.
        var markers = hud.Map.Markers;
        var own = markers.FindIndex(m => m.ShowsHeading && m.Target == ride.Root.Transform);
        if (own >= 0) markers[own] = markers[own] with { ShowsView = true };
        return new MissionContent(roots, [start]);
    }

    private static void MarkTargets(MapView map, WolfGuide guide)
    {
        foreach (var rabbit in guide.rabbits) map.Markers.Add(new MapMarker(rabbit.Transform, UiTheme.Paper, 11f));
        foreach (var bear in guide.bears) map.Markers.Add(new MapMarker(bear.Transform, UiTheme.Crust, 14f));
        foreach (var zone in guide.zones) map.Markers.Add(new MapMarker(zone.Transform, new Color(150, 200, 255), 14f));
    }
}
