/*
 * Builds a gameplay scene in code so that a test can load "GamePlay" and reach the objects it
 * wants to check or drive. Register stores a builder with the fixture and hands back a getter;
 * each load then makes a new rig, runs Build on it and passes it to the test's own configure step.
 * Build creates the manager first, because later pieces point back to it, then the UI, the
 * vehicles and their arrows, and the level loader. The delivery chains come after the loader,
 * since they hang under its level roots.
 */
using System.Numerics;
using System.Reflection;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Fixtures;

/// <summary>
/// A small gameplay scene with every reference the gameplay behaviours need: the manager and its
/// panels, both vehicles with controls and cameras, the radial bar, the guide arrows, the countdown,
/// the dialog, the level loader with ten level roots and the 60 cut-scene slots of levels 1 to 8, and in each of
/// levels 1 to 8 the chain of delivery points ("Start" points, then the "End" point), the first one
/// active. Register it as "GamePlay" with <see cref="Register"/>.
/// </summary>
public sealed class GamePlayRig
{
    /// <summary>How many "Start" points come before the "End" point in each level.</summary>
    public static readonly IReadOnlyDictionary<int, int> StartPoints = new Dictionary<int, int>
    {
        [1] = 1, [2] = 1, [3] = 2, [4] = 0, [5] = 1, [6] = 2, [7] = 3, [8] = 4,
    };

    /// <summary>
    /// Only level 1 starts here; Build puts the other levels' starting points at (100 + index, 0,
    /// 0).
    /// </summary>
    public static readonly Vector3 StartPosition = new(10, 0, -40);

    // The loader's cut-scene slots by the names the delivery levels have always given them.
    private static readonly PropertyInfo[] SlotNames = typeof(LevelManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(static p => p.PropertyType == typeof(SceneObject) && p.Name.Contains("cutScene", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Null until Build has run, in spite of the non-null type; the same holds for the properties
    /// below that start as null!.
    /// </summary>
    public GamePlayManager Gpm { get; private set; } = null!;
    public LevelManager Lm { get; private set; } = null!;
    public Timer Timer { get; private set; } = null!;
    public DialogScript Dialog { get; private set; } = null!;
    public Image Bar { get; private set; } = null!;
    public Button RewardButton { get; private set; } = null!;
    /// <summary>The delivery points of each level in chain order, the "End" point last.</summary>
    public Dictionary<int, List<DestinationPoint>> Points { get; } = new();
    /// <summary>A "Player"-tagged collider to hand to trigger moments.</summary>
    public Collider PlayerCollider { get; private set; } = null!;
    /// <summary>A collider of traffic ("Enemy").</summary>
    public Collider TrafficCollider { get; private set; } = null!;

    /// <summary>
    /// Counted by reflection over LevelManager, so it follows that class: a public SceneObject
    /// property counts if its name contains "cutScene" in exactly that case.
    /// </summary>
    public static int SlotCount => SlotNames.Length;

    /// <summary>Registers a rig under "GamePlay" (a fresh one each load) and stubs the scenes the manager leads to.</summary>
    public static Func<GamePlayRig> Register(GameFixture fixture, Action<GamePlayRig>? configure = null)
    {
        // Shared by the scene builder and the returned getter. Each load replaces it, so a test
        // that loads the scene again must call the getter again; a rig kept from before belongs to
        // the earlier load.
        GamePlayRig? current = null;
        fixture.Register("GamePlay", scene =>
        {
            current = new GamePlayRig();
            current.Build(scene);
            // Runs after Build, so the callback finds every reference filled in and can replace
            // any of them.
            configure?.Invoke(current);
        });
        fixture.Stub("MainMenu", "LevelSelection", "CharacterSelection");
        return () => current ?? throw new InvalidOperationException("GamePlay has not been loaded yet.");
    }

    /// <summary>The cut-scene slots that are switched on, by name.</summary>
    public List<string> ActiveSlots() =>
        SlotNames.Where(p => ((SceneObject)p.GetValue(Lm)!).ActiveSelf).Select(static p => p.Name).ToList();

    /// <summary>
    /// The name must be exactly that of a public LevelManager property; a misspelt one ends in a
    /// NullReferenceException, not in an empty result.
    /// </summary>
    public SceneObject Slot(string name) => (SceneObject)typeof(LevelManager).GetProperty(name)!.GetValue(Lm)!;

    /// <summary>
    /// The order matters: arrows need their vehicles as parents, the chains need Gpm and the level
    /// roots, and PlayerCollider is read from the finished player.
    /// </summary>
    private void Build(Scene scene)
    {
        var managerObj = scene.Create("GamePlayManager");
        var gpm = Gpm = managerObj.AddComponent<GamePlayManager>();

        var canvas = scene.Create("MainCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretched();
        gpm.mainCanvas = canvas;
        // Without a parent the object goes under the main canvas. The active flag is the object's
        // own: a child made active under an inactive panel shows once the panel is switched on.
        SceneObject Ui(string name, bool active, SceneObject? parent = null)
        {
            var obj = scene.Create(name, parent ?? canvas);
            obj.AddComponent<UiRect>().Stretched();
            obj.SetActive(active);
            return obj;
        }

        // A root object with its own canvas, not a child of the main canvas, so switching the main
        // canvas off leaves the panels alone.
        var panels = scene.Create("Panels");
        panels.AddComponent<Canvas>().SortOrder = 10;
        panels.AddComponent<UiRect>().Stretched();
        gpm.pausePanel = Ui("PausePanel", false, panels);
        gpm.levelFailPanel = Ui("LevelFailPanel", false, panels);
        gpm.levelCompletePanel = Ui("LevelCompletePanel", false, panels);
        gpm.confirmPanel = Ui("ConfirmPanel", false, panels);
        gpm.rateUsPanel = Ui("RateUsPanel", false, panels);
        gpm.loadingPanel = Ui("LoadingPanel", false, panels);
        gpm.nextBtn = Ui("NextButton", true, gpm.levelCompletePanel);
        var nativeAd = Ui("NativeAd", true, gpm.levelCompletePanel);
        nativeAd.AddComponent<NativeAdView>().Enabled = false;
        gpm.nativeAd = nativeAd;
        gpm.rewardText = Ui("RewardText", true, gpm.levelFailPanel).AddComponent<Text>();
        RewardButton = Ui("SkipButton", true, gpm.levelFailPanel).AddComponent<Button>().Bind(gpm, nameof(GamePlayManager.showRewardedAd));

        // The bar's frame starts switched off while the fill inside it is active and empty, so
        // switching on the frame alone reveals a bar at 0.
        gpm.radialProgressBar = Ui("RadialProgressBar", false);
        gpm.loadingBar = Ui("LoadingBar", true, gpm.radialProgressBar);
        Bar = gpm.loadingBar.AddComponent<Image>();
        Bar.FillAmount = 0f;

        gpm.player = Vehicle(scene, "Player");
        gpm.pizzaBike = Vehicle(scene, "PizzaBike");
        gpm.carControls = Ui("CarControls", false);
        gpm.bikeCanvas = Ui("BikeCanvas", false);
        gpm.mainCam = Inactive(scene, "MainCam");
        gpm.bikeCam = Inactive(scene, "BikeCam");
        gpm.arrow = Arrow(scene, "Arrow", gpm.player);
        gpm.arrowBike = Arrow(scene, "ArrowBike", gpm.pizzaBike);

        gpm.BtnSound = scene.Create("BtnSound").AddComponent<AudioSource>();
        var siren = Inactive(scene, "Siren");
        gpm.ambSound = siren.AddComponent<AudioSource>();

        var timerObj = Ui("Timer", true);
        Timer = gpm.time = timerObj.AddComponent<Timer>();
        Timer.text = timerObj.AddComponent<Text>();

        var dialogObj = Ui("Dialog", true);
        dialogObj.AddComponent<Animator>();
        Dialog = gpm.dialogScript = dialogObj.AddComponent<DialogScript>();
        Dialog.gpm = gpm;
        Dialog.dialogText = Ui("DialogText", true, dialogObj).AddComponent<Text>();
        // A known starting text, which lets a test tell whether the dialog has written anything
        // yet.
        Dialog.dialogText.Value = "scene text";

        var lmObj = scene.Create("LevelManager");
        Lm = gpm.lm = lmObj.AddComponent<LevelManager>();
        Lm.gpm = gpm;
        // Both arrays are indexed by level number minus one. Levels 9 and 10 get a root and a
        // starting point but no cut scenes and no entry in Points, so Points[9] throws.
        Lm.levels = new SceneObject[10];
        Lm.startingPoints = new SceneObject[10];
        for (var i = 0; i < 10; i++)
        {
            Lm.levels[i] = Inactive(scene, $"Level{i + 1}");
            Lm.startingPoints[i] = scene.Create($"Start{i + 1}");
            // Position and yaw differ for each level, so a vehicle placed at the wrong start is
            // noticed: level 3 (i = 2) starts at (102, 0, 0) with yaw 92.
            Lm.startingPoints[i].Transform.Position = i == 0 ? StartPosition : new Vector3(100 + i, 0, 0);
            Lm.startingPoints[i].Transform.LocalEulerAngles = new Vector3(0, 90 + i, 0);
        }
        for (var level = 1; level <= 8; level++)
        {
            // One stop for each "Start" point and one for the "End" point. Level 3 has 2 + 1 = 3
            // stops, hence 3 car and 3 bike endings. Over the eight levels that is 22 stops, so 44
            // endings, and with 16 opening scenes 60 slots.
            var stops = StartPoints[level] + 1;
            var car = new SceneObject[stops];
            var bike = new SceneObject[stops];
            for (var k = 1; k <= stops; k++)
            {
                // The first ending carries no number and the next ones count from 2:
                // level3cutSceneEnd, level3cutSceneEnd2, level3cutSceneEnd3.
                var suffix = k == 1 ? "" : k.ToString(System.Globalization.CultureInfo.InvariantCulture);
                car[k - 1] = Inactive(scene, $"level{level}cutSceneEnd{suffix}");
                bike[k - 1] = Inactive(scene, $"level{level}cutSceneEndBike{suffix}");
            }
            Lm.SetCutScenes(level, new LevelCutScenes(Inactive(scene, $"level{level}cutScene"), Inactive(scene, $"level{level}cutSceneBike"), car, bike));
        }

        // Must follow the loop that fills Lm.levels, whose objects become the parents of the
        // points.
        for (var level = 1; level <= 8; level++) Points[level] = Chain(scene, Lm.levels[level - 1], level);

        var traffic = scene.Create("Traffic");
        traffic.Tag = "Enemy";
        TrafficCollider = traffic.AddComponent<BoxCollider>();
        // Vehicle gives each vehicle a BoxCollider, so the lookup finds one. It is the player's,
        // not the pizza bike's, though both carry the "Player" tag.
        PlayerCollider = gpm.player.GetComponent<Collider>()!;
    }

    /// <summary>
    /// Makes one level's points, 30 units apart along Z, and links each to the next. Level 3 gives
    /// Start, Start, End at (60, 0, 0), (60, 0, 30) and (60, 0, 60); level 4 has no "Start" point,
    /// so its single point is the "End".
    /// </summary>
    private List<DestinationPoint> Chain(Scene scene, SceneObject root, int level)
    {
        var points = new List<DestinationPoint>();
        var count = StartPoints[level] + 1;
        for (var i = 0; i < count; i++)
        {
            var obj = scene.Create($"L{level}Point{i + 1}", root);
            obj.Tag = i == count - 1 ? DestinationPoint.EndTag : DestinationPoint.StartTag;
            obj.Transform.Position = new Vector3(level * 20, 0, i * 30);
            var trigger = obj.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(6, 3, 6);
            var point = obj.AddComponent<DestinationPoint>();
            point.gpm = Gpm;
            point.objHide = scene.Create($"L{level}Hide{i + 1}", root);
            // Each later point is linked from the one before and switched off. The first stays on
            // by its own flag, but its level root is still inactive; the last has no
            // nextDestination set.
            if (i > 0)
            {
                points[i - 1].nextDestination = obj;
                obj.SetActive(false);
            }
            points.Add(point);
        }
        return points;
    }

    private static SceneObject Vehicle(Scene scene, string name)
    {
        var obj = scene.Create(name);
        obj.Tag = "Player";
        obj.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// As a child of the vehicle the arrow rides 3 units above it and stays inactive in the scene
    /// until the vehicle is switched on.
    /// </summary>
    private static SceneObject Arrow(Scene scene, string name, SceneObject vehicle)
    {
        var obj = scene.Create(name, vehicle);
        obj.Tag = "arrow";
        obj.Transform.LocalPosition = new Vector3(0, 3, 0);
        obj.AddComponent<MyLookAt>();
        return obj;
    }

    /// <summary>
    /// The object is already off when it is returned, so components added by the caller land on an
    /// inactive object.
    /// </summary>
    private static SceneObject Inactive(Scene scene, string name)
    {
        var obj = scene.Create(name);
        obj.SetActive(false);
        return obj;
    }
}
