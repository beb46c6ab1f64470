using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// "LevelSelection": one level card at a time of the chosen mission (as many as its level table
/// has), its objective, the lock, and the loading panel with the native ad. The car and bike
/// choice is offered only for the deliveries, the one mission that has it.
/// </summary>
public static class LevelSelectionScene
{
    public static void Build(Scene scene)
    {
        var city = MenuBackdrop.Flyover(scene, startAngle: 240f, height: 120f, radius: 140f);
        MenuCommon.MusicObject(scene);
        var click = MenuCommon.ClickSound(scene);

        var canvas = UiKit.Canvas(scene, "LevelCanvas").SceneObject;
        var screen = canvas.AddComponent<LevelSelection>();
        screen.btnSound = click;

        var mission = GameConstants.activeMission;
        var table = MissionBuilders.Levels(mission);
        var look = MenuContent.Look(mission);
        var delivery = mission == Mission.PizzaDelivery;
        // A small frame (an 800x600 window) stacks it all from the top, the badges either side of the title.
        UiKit.Title(canvas, "Choose a Level", UiPlace.TopCenter(28, 1000, UiTheme.TitleSize + 16).Within(20).Or(UiPlace.Band(30, 64, 224, 224)));
        var badge = UiKit.Panel(canvas, "MissionBadge", UiPlace.TopLeft(24, 24, 300, 48).Or(UiPlace.TopLeft(16, 38, 200, 44)), UiTheme.PanelColor, corner: 22).SceneObject;
        UiKit.Image(badge, "Icon", look.Icon, UiPlace.At(0f, 0.5f, 14, 0, 30, 30), UiTheme.Cheese);
        UiKit.Label(badge, "Mission", look.Title, UiPlace.Fill(52, 2, 16, 2), UiTheme.BodySize, UiTheme.Paper, bold: true);
        var cardPlace = UiPlace.Center(0, -65, 640, 310).Or(UiPlace.TopCenter(100, 640, 270));
        var levels = new SceneObject[table.Count];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = delivery ? LevelCardView.Build(canvas, i + 1, cardPlace, city) : MissionLevelCardView.Build(canvas, table[i + 1], cardPlace, look);
        screen.levels = levels;

        var lockCover = UiKit.Panel(canvas, "lockImg", cardPlace, UiTheme.Scrim.WithAlpha((byte)205), outline: UiTheme.Locked).SceneObject;
        UiKit.Image(lockCover, "Icon", "lock", UiPlace.Center(0, -40, 96, 96), UiTheme.Cheese);
        UiKit.Label(lockCover, "Text", "Locked", UiPlace.Center(0, 40, 400, 50), UiTheme.HeadingSize, UiTheme.Paper, bold: true);
        UiKit.Label(lockCover, "Hint", "Complete the previous level to open it", UiPlace.Center(0, 86, 560, 32), UiTheme.BodySize, UiTheme.Muted);
        screen.lockImg = lockCover;

        var strip = UiKit.Panel(canvas, "LevelStrip", UiPlace.Center(0, 118, levels.Length * 40 + 12, 40).Or(UiPlace.TopCenter(446, levels.Length * 40 + 12, 40)), UiTheme.PanelSolid, corner: 20).SceneObject;
        var stripView = strip.AddComponent<LevelStrip>();
        stripView.screen = screen;
        stripView.currentIcon = look.Icon;
        stripView.markers = Enumerable.Range(0, levels.Length)
            .Select(i => UiKit.Image(strip, $"Marker{i + 1}", "circle", UiPlace.At(0f, 0.5f, i * 40 + 12, 0, 28, 28)))
            .ToArray();

        var objective = UiKit.Panel(canvas, "Objective", UiPlace.Center(0, 168, 900, 52).Or(UiPlace.TopCenter(492, 900, 44).Within(24)), UiTheme.PanelColor).SceneObject;
        screen.objTxt = UiKit.Label(objective, "objTxt", "", UiPlace.Fill(16, 4, 16, 4), UiTheme.BodySize, UiTheme.Paper, bold: true);

        UiKit.Button(canvas, "PrevButton", "Previous", screen, nameof(LevelSelection.prevLevel), UiPlace.At(0f, 0.5f, 40, -40, 200, 64).Or(UiPlace.At(0f, 0f, 24, 376, 180, 64)), icon: "prev", style: ButtonStyle.Secondary);
        UiKit.Button(canvas, "NextButton", "Next", screen, nameof(LevelSelection.nextLevel), UiPlace.At(1f, 0.5f, -40, -40, 200, 64).Or(UiPlace.At(1f, 0f, -24, 376, 180, 64)), icon: "next", style: ButtonStyle.Secondary);
        UiKit.Button(canvas, "BackButton", "Back", screen, nameof(LevelSelection.toMainMenu), UiPlace.At(0f, 1f, 40, -44, 200, 60).Or(UiPlace.At(0f, 1f, 24, -4, 180, 56)), icon: "back", style: ButtonStyle.Secondary, back: true);
        UiKit.Button(canvas, "ModesButton", "Missions", screen, nameof(LevelSelection.toModeSelection), UiPlace.At(1f, 1f, -40, -44, 200, 60).Or(UiPlace.At(1f, 1f, -24, -4, 180, 56)), icon: "flag", style: ButtonStyle.Secondary);
        if (delivery)
        {
            UiKit.Button(canvas, "VehiclesButton", "Vehicles", screen, nameof(LevelSelection.toVehicleSelection), UiPlace.At(1f, 1f, -40, -116, 200, 60).Or(UiPlace.At(1f, 0f, -16, 36, 200, 48)), icon: "car", style: ButtonStyle.Secondary);
            RideBadge(canvas);
        }
        MenuCommon.KeysHint(canvas);

        var loading = UiKit.Loading(scene, "loading", look.Loading, look.Icon);
        screen.loading = loading.Root;
        // The message goes to the top here: the play button stays at the foot, over the cover.
        UiPlace.TopCenter(36, 800, 48).ApplyTo(loading.Message.SceneObject.GetComponent<UiRect>()!);
        // The play button's own layer sits above the loading cover, so a second press while the
        // level loads still reaches it (it asks for the native ad again; the load stays on the first).
        var playCanvas = UiKit.Canvas(scene, "PlayCanvas", UiTheme.LoadingOrder + 1).SceneObject;
        var play = UiKit.Button(playCanvas, "selectBtn", "Play", screen, nameof(LevelSelection.toGamePlay), UiPlace.BottomCenter(90, 260, 64).Or(UiPlace.TopCenter(376, 260, 64)), icon: "play", fontSize: 34f);
        screen.selectBtn = play.SceneObject;
        BusyLook(play, loading.Root);

        var nativeAd = loading.AdSlot.Game.Scene.Create("nativeAd", loading.AdSlot);
        nativeAd.AddComponent<UiRect>().Stretched();
        // Switched on by the play button, which then asks for the ad to fill it.
        nativeAd.AddComponent<NativeAdView>().Enabled = false;
        screen.nativeAd = nativeAd;
    }

    /// <summary>While the level loads, the play button reads "Loading..." with a turning ring, and can still be pressed.</summary>
    private static void BusyLook(Button play, SceneObject loading)
    {
        var obj = play.SceneObject;
        var icon = obj.Transform.Find("Icon")!.SceneObject;
        var ring = UiKit.Image(obj, "Spinner", "ring", UiPlace.At(0f, 0.5f, 14, 0, 40, 40), play.TextColor);
        ring.FillMode = ImageFill.Radial;
        ring.SceneObject.AddComponent<UiSpinner>();
        var busy = obj.AddComponent<BusyButton>();
        busy.button = play;
        busy.label = obj.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        busy.icon = icon;
        busy.spinner = ring.SceneObject;
        busy.busyWhile = loading;
    }

    /// <summary>A small frame has no room for the ride's badge: the Vehicles button still leads to the choice.</summary>
    private static readonly UiPlace OffScreen = UiPlace.TopLeft(-4000, -4000, 200, 56);

    /// <summary>The ride chosen on the vehicle screen, beside the button that changes it.</summary>
    private static void RideBadge(SceneObject canvas)
    {
        var badge = UiKit.Panel(canvas, "Ride", UiPlace.At(1f, 1f, -40, -250, 200, 56).Or(OffScreen), UiTheme.PanelColor).SceneObject;
        UiKit.Label(badge, "Caption", "Your Ride", UiPlace.TopLeft(58, 4, 136, 20), UiTheme.SmallSize * 0.75f, UiTheme.Muted, TextAlign.Left);
        var show = badge.AddComponent<SelectVehicle>();
        show.largeCar = RideEntry(badge, "largeCar", "car", MenuContent.Vehicles[0].Name);
        show.smallCar = RideEntry(badge, "smallCar", "bike", MenuContent.Vehicles[1].Name);
    }

    private static SceneObject RideEntry(SceneObject badge, string name, string icon, string label)
    {
        var entry = UiKit.Group(badge, name, UiPlace.Fill()).SceneObject;
        UiKit.Image(entry, "Icon", icon, UiPlace.At(0f, 0.5f, 12, 0, 36, 36), UiTheme.Cheese);
        UiKit.Label(entry, "Text", label, UiPlace.Fill(58, 22, 8, 2), UiTheme.SmallSize, UiTheme.Paper, TextAlign.Left, bold: true);
        return entry;
    }
}
