using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// The snow plough: the city in winter with the north-west houses' streets snowed in, the plough
/// (vehicle 2, the carousel's second slot, driven whichever number is chosen) whose blade
/// (tagged "spike") counts and clears the piles (<see cref="SnowPlow"/>), the count on the
/// manager's slider, and the guide arrow leading along the lanes of piles.
/// </summary>
internal sealed class SnowMission : IMissionBuilder
{
    public Mission Mission => Mission.SnowPlough;

    public string CommandWord => "snow";

    public string ProgressKey => GameConstants.unlockedLevelsSnow;

    /// <summary>Reached through the garage, from the garbage truck's card.</summary>
    public ModeCard? Card => null;

    public MissionLook Look { get; } = new("Snow Plough", "snow", "Warming up the plough...");

    public LevelTable Levels => SnowLevels.Table;

    public MissionWords Words { get; } = new(
        CardHeading: "How to Drive", CardLines: MissionWords.DrivingLines,
        CardGoal: "Keep the blade on a lane of snow piles: the orange arrow shows the next one. Slow down for the turns.", DialogIcon: "snow", TargetCaption: "Next Pile",
        Pause: "Take a breath, the snow is not melting.", Complete: "The streets are clear. Great ploughing!",
        FailTitle: "Time's Up!", Fail: "The snow won this time.", Confirm: "The snow will not clear itself.");

    public IReadOnlyList<int> Vehicles { get; } = [2];

    public CityLayout BuildWorld(Scene scene)
    {
        var city = CityBuilder.Build(scene);
        WinterDressing.Apply(city);
        return city;
    }

    public MissionRides BuildRides(Scene scene, GamePlayManager gpm)
    {
        var ride = PloughRide.Plough(scene);
        var blade = PloughRide.BladeOf(ride);
        blade.Tag = SnowPlow.BladeTag;
        var volume = blade.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = Models.PloughModel.BladeVolume;
        volume.Center = Models.PloughModel.BladeVolumeCentre;
        blade.AddComponent<SnowPlow>().gpm = gpm;
        return new MissionRides(ride);
    }

    public MissionContent BuildContent(MissionSite site)
    {
        var ride = site.Rides.First;
        GamePlay.RideHud.Wire(site, [ride])!.plainViewStraightOnly = true;
        // The minimap in winter: snow inside the walls, darker snow beyond, the roads as they are.
        site.Hud.Map.LandColor = new Color(214, 224, 236);
        site.Hud.Map.Background = new Color(120, 132, 150, 235);
        site.Gpm.snowCountSlider = SnowCountHud.Build(site.Hud.MainCanvas, SnowLevels.PilesToClear);
        var (content, piles, places) = SnowContentBuilder.Build(site.Scene, GameConstants.activeLevel);
        var intro = GamePlay.RideIntro.Build(site.Scene, "PloughIntro", content.StartingPoints[0].Transform, static (s, at) => Models.PloughModel.Build(s, at, "Model"),
            rollIn: 14f, behind: 12f, above: 6.5f);
        GamePlay.RideIntro.Fill(site.Lm, intro, SnowLevels.All.Length);
        var guide = site.Scene.Create("SnowGuide").AddComponent<SnowLaneGuide>();
        guide.vehicle = ride.Root;
        guide.arrows = [ride.Arrow.GetComponent<MyLookAt>()!];
        guide.piles = piles;
        guide.places = places;
        guide.goal = SnowLevels.PilesToClear;
        guide.runs = new SnowRuns((SnowLevels.Table.Find(GameConstants.activeLevel) as SnowLevel ?? SnowLevels.All[0]).Runs);
        var turn = site.Hud.MainCanvas.AddComponent<TurnAheadHint>();
        turn.guide = guide;
        // Over the speedometer: below the plough, where the eye goes to read the pace.
        var place = UI.UiPlace.BottomCenter(96, 640, 52);
        turn.left = UI.UiKit.HintNote(site.Hud.MainCanvas, "TurnLeftAhead", "Turn left ahead: {Brake} to slow down", place);
        turn.right = UI.UiKit.HintNote(site.Hud.MainCanvas, "TurnRightAhead", "Turn right ahead: {Brake} to slow down", place);
        return content;
    }
}
