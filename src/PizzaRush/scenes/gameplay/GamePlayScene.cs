using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Menus;
using PizzaRush.Scenes.UI;
using PizzaRush.Hud;
using PizzaRush.World;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>
/// Builds "GamePlay" for the mission in <see cref="GameConstants.activeMission"/>: what every
/// mission shares (the gameplay manager and level loader, the HUD shell with the countdown and the
/// objective dialog, the panels, the siren, the music, photo mode) is built here; the world, the
/// rides and the levels come from the mission's builder (<see cref="MissionBuilders"/>). Everything
/// a level needs starts switched off; the loader switches on what the chosen level and vehicle need.
/// </summary>
public static class GamePlayScene
{
    public static readonly AudioClip Music = new("music", 60f, true);
    public static readonly AudioClip Siren = new("siren", 1.2f, true);

    public static void Build(Scene scene)
    {
        var mission = MissionBuilders.For(GameConstants.activeMission);
        var world = mission.BuildWorld(scene);

        var managerObject = scene.Create("GamePlayManager");
        var gpm = managerObject.AddComponent<GamePlayManager>();
        // The manager's parts: the level's outcome, the panels (the ride follows once the rides are built).
        managerObject.AddComponent<LevelOutcome>().gpm = gpm;
        managerObject.AddComponent<GamePlayPanels>().gpm = gpm;
        var lm = scene.Create("LevelManager").AddComponent<LevelManager>();
        lm.gpm = gpm;

        var rides = mission.BuildRides(scene, gpm);
        var hud = HudBuilder.Build(scene, gpm, world, GameConstants.activeLevel, mission.Words);
        var click = UiKit.ClickSound(scene);
        var settings = SettingsScreenBuilder.Build(scene, click);
        var panels = PanelsBuilder.Build(scene, gpm, hud.Timer.SceneObject, settings, mission.Words, click);

        var content = mission.BuildContent(new MissionSite(scene, gpm, lm, world, rides, hud, panels));
        lm.levels = Checked(content.LevelRoots, mission.Levels);
        lm.startingPoints = CheckedStarts(content.StartingPoints);

        var first = rides.First;
        var second = rides.Second ?? first;
        gpm.player = first.Root;
        gpm.pizzaBike = second.Root;
        gpm.carControls = first.Controls ?? hud.CarControls;
        gpm.bikeCanvas = second.Controls ?? hud.BikeControls;
        gpm.mainCam = first.Camera;
        gpm.bikeCam = second.Camera;
        gpm.mainCanvas = hud.MainCanvas;
        gpm.arrow = first.Arrow;
        gpm.arrowBike = second.Arrow;
        var playerRide = managerObject.AddComponent<PlayerRide>();
        playerRide.car = new Ride(gpm.player, gpm.mainCam, gpm.arrow, gpm.carControls);
        playerRide.bike = new Ride(gpm.pizzaBike, gpm.bikeCam, gpm.arrowBike, gpm.bikeCanvas);
        gpm.radialProgressBar = hud.RadialBar;
        gpm.loadingBar = hud.LoadingBar;
        gpm.lm = lm;
        gpm.time = hud.Timer;
        gpm.dialogScript = hud.Dialog;
        gpm.pausePanel = panels.Pause;
        gpm.levelCompletePanel = panels.LevelComplete;
        gpm.levelFailPanel = panels.LevelFail;
        gpm.confirmPanel = panels.Confirm;
        gpm.rateUsPanel = panels.RateUs;
        gpm.loadingPanel = panels.Loading;
        gpm.nextBtn = panels.NextButton;
        gpm.rewardText = panels.RewardText;
        gpm.nativeAd = panels.NativeAd;
        foreach (var panel in new[] { panels.Pause, panels.LevelComplete, panels.LevelFail, panels.Confirm, panels.RateUs }) panel.SetActive(false);

        gpm.BtnSound = click;
        var siren = scene.Create("SirenSound").AddComponent<AudioSource>();
        siren.Clip = Siren;
        siren.Loop = true;
        siren.PlayOnAwake = true;
        siren.Volume = 0.6f;
        siren.SceneObject.SetActive(false);
        gpm.ambSound = siren;
        AddMusicIfMissing(scene);

        AddHudSettings(managerObject, hud, first.Arrow, second.Arrow);

        var keys = managerObject.AddComponent<PauseKeys>();
        keys.gpm = gpm;
        keys.blockers = [panels.LevelComplete, panels.LevelFail, panels.Confirm, panels.RateUs, panels.Loading];
        keys.controlsCard = panels.ControlsCard;
        OverviewCamera(scene);
        AddPhotoMode(scene, gpm, hud, panels);
    }

    private static void AddHudSettings(SceneObject managerObject, Hud hud, SceneObject carArrow, SceneObject bikeArrow)
    {
        var settings = managerObject.AddComponent<HudSettings>();
        SceneObject Piece(string name) => hud.MainCanvas.Transform.Find(name)!.SceneObject;
        settings.minimap = Piece("MinimapFrame");
        settings.underMinimap = [Piece("SirenButton"), Piece("SteeringButton"), Piece("NextStop"), Piece("RescueButton")];
        settings.radialBar = hud.RadialBar;
        settings.radialFill = hud.LoadingBar.GetComponent<Image>()!;
        settings.arrows = [carArrow, bikeArrow];
    }

    /// <summary>Every level of the table needs a root; a root beyond the table is a placed-only level.</summary>
    private static SceneObject[] Checked(SceneObject[] roots, LevelTable levels)
    {
        if (roots.Length < levels.Count)
            throw new SceneBuildException(GameScenes.GamePlay, "LevelManager", nameof(LevelManager.levels),
                $"the {levels.Mission.CommandName()} mission gave {roots.Length} level roots for its {levels.Count} levels");
        return roots;
    }

    /// <summary>Entry 0 starts every level of the table, so a mission gives at least that one.</summary>
    private static SceneObject[] CheckedStarts(SceneObject[] starts)
    {
        if (starts.Length == 0) throw new SceneBuildException(GameScenes.GamePlay, "LevelManager", nameof(LevelManager.startingPoints), $"the {GameConstants.activeMission.CommandName()} mission gave no start point");
        return starts;
    }

    /// <summary>
    /// The menus keep their music playing into this scene; opened directly (--scene GamePlay) there
    /// is none, so the scene brings its own, which the manager turns down like the menus' one.
    /// </summary>
    private static void AddMusicIfMissing(Scene scene)
    {
        if (scene.FindWithTag("Music") is not null) return;
        var music = scene.Create("Music");
        music.Tag = "Music";
        var source = music.AddComponent<AudioSource>();
        source.Clip = Music;
        source.Loop = true;
        source.PlayOnAwake = true;
    }

    /// <summary>A wide view over the city below every other camera, so a level without a vehicle (9, 10) still shows the world.</summary>
    private static void OverviewCamera(Scene scene)
    {
        var obj = scene.Create("OverviewCamera");
        var camera = obj.AddComponent<Camera>();
        camera.Priority = -10;
        camera.FieldOfView = 55f;
        obj.Transform.Position = new Vector3(0, 90f, -300f);
        obj.Transform.LocalEulerAngles = ModelKit.LookEuler(obj.Transform.Position, new Vector3(0, 0, -40f));
    }

    /// <summary>
    /// Photo mode on its own object: an orbit and a free camera above the follow cameras (the
    /// cut-scenes' still outrank them), the driving interface it hides, and its key help.
    /// </summary>
    private static void AddPhotoMode(Scene scene, GamePlayManager gpm, Hud hud, Panels panels)
    {
        const int photoCameraPriority = 50;
        var orbitObject = scene.Create("PhotoOrbitCamera");
        orbitObject.AddComponent<Camera>().Priority = photoCameraPriority;
        var orbit = orbitObject.AddComponent<OrbitCam>();
        orbit.distance = 10f;
        // Far gentler than the defaults: every pixel of pointer movement spins the orbit, and a
        // hundred pixels now turn it about 60 degrees once the spin has died away.
        orbit.xSpeed = orbit.ySpeed = 8f;
        orbitObject.SetActive(false);
        var freeObject = scene.Create("PhotoFreeCamera");
        freeObject.AddComponent<Camera>().Priority = photoCameraPriority;
        var free = freeObject.AddComponent<CameraMovement>();
        freeObject.SetActive(false);

        var hint = UiKit.Canvas(scene, "PhotoHint", HudBuilder.DialogOrder + 1).SceneObject;
        var bar = UiKit.Panel(hint, "Bar", UiPlace.BottomCenter(18, 1180, 48), UiTheme.PanelColor, outline: UiTheme.Outline).SceneObject;
        var text = UiKit.Label(bar, "Keys", "", UiPlace.Fill(12, 2, 12, 2), UiTheme.SmallSize, UiTheme.Paper, bold: true);
        hint.SetActive(false);

        var photo = scene.Create("PhotoMode").AddComponent<PhotoMode>();
        photo.gpm = gpm;
        photo.orbit = orbit;
        photo.free = free;
        photo.hud = [hud.MainCanvas, gpm.carControls, gpm.bikeCanvas, UiQuery.CanvasOf(hud.Dialog)!.SceneObject, gpm.arrow, gpm.arrowBike];
        photo.blockers = [panels.Pause, panels.LevelComplete, panels.LevelFail, panels.Confirm, panels.RateUs, panels.Tutorial, panels.Loading];
        photo.hint = hint;
        photo.hintText = text;
    }
}
