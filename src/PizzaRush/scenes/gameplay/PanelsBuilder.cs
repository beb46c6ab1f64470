using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.Scenes.UI;
using PizzaRush.Hud;
using PizzaRush.Scenes.Missions;
using PizzaRush.World;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>The screens over the level that the builder wires into the manager.</summary>
internal sealed record Panels(
    SceneObject Pause, SceneObject LevelComplete, SceneObject LevelFail, SceneObject Confirm, SceneObject RateUs,
    SceneObject Loading, SceneObject Tutorial, TutorialPanel ControlsCard, SceneObject NextButton, Text RewardText, SceneObject NativeAd);

/// <summary>
/// Pause, level complete, level fail, quit confirmation, rate prompt, loading cover and the
/// controls card, each bound to the manager's operations and worded for the mission, all hidden
/// at the start but the card (which shows itself on a fresh install).
/// </summary>
internal static class PanelsBuilder
{
    private const float BoxWidth = 700f;
    /// <summary>The pause screen and the controls card can open while the screen is faded; they stay readable over it (ads still cover them).</summary>
    private const int AboveFade = CameraFade.SortOrder + 10;

    public static Panels Build(Scene scene, GamePlayManager gpm, SceneObject countdown, Frontend.SettingsScreen settings, MissionWords words, AudioSource click)
    {
        var card = Tutorial(scene, gpm, countdown, words);

        const float pauseWidth = 760f;
        var pause = UiKit.Modal(scene, "PausePanel", "Paused", width: pauseWidth, height: 420, sortOrder: AboveFade);
        Message(pause.Box, words.Pause, -105, pauseWidth);
        Row(pause.Box, 0, 2, -20, "Resume", gpm, nameof(GamePlayManager.resumeGame), "play", ButtonStyle.Good, width: 340, back: true);
        Row(pause.Box, 1, 2, -20, "Settings", settings, nameof(Frontend.SettingsScreen.open), "gear", ButtonStyle.Secondary, width: 340);
        Row(pause.Box, 0, 3, 70, "Restart", gpm, nameof(GamePlayManager.restartGameWithAd), "restart", ButtonStyle.Secondary, width: 230);
        Row(pause.Box, 1, 3, 70, "Controls", card, nameof(TutorialPanel.showControls), "keys", ButtonStyle.Secondary, width: 230);
        var leave = LeavePrompt(scene, gpm, words, click);
        Row(pause.Box, 2, 3, 70, "Main Menu", leave, nameof(LeaveLevelPrompt.ask), "home", ButtonStyle.Secondary, width: 230);
        var keys = UiKit.Label(pause.Box, "Keys", "Esc or P to resume", UiPlace.BottomCenter(14, pauseWidth - 40, 28), UiTheme.SmallSize, UiTheme.Muted);
        var keysHint = keys.SceneObject.AddComponent<Frontend.DeviceHint>();
        (keysHint.text, keysHint.keyboard, keysHint.gamepad) = (keys, "{Pause} to resume", "{Pause} or {Back} to resume");

        var complete = UiKit.Modal(scene, "LevelCompletePanel", "Level Complete!", width: BoxWidth, height: 480);
        for (var i = 0; i < 3; i++)
            UiKit.Image(complete.Box, $"Star{i}", "star", UiPlace.Center(-70 + 70 * i, -110, 58, 58), UiTheme.Cheese);
        Message(complete.Box, words.Complete, -52, BoxWidth);
        var next = Row(complete.Box, 0, 2, 30, "Next Level", gpm, nameof(GamePlayManager.restartGameWithAd), "next", ButtonStyle.Good);
        // The mission's last level hides Next Level as it starts; Replay then stands alone in the middle.
        var alone = MissionBuilders.PlayingLastLevel;
        Row(complete.Box, alone ? 0 : 1, alone ? 1 : 2, 30, "Replay", gpm, nameof(GamePlayManager.restartGame), "restart", ButtonStyle.Primary);
        var ways = words.Rides == RideChoice.None ? 2 : 3;
        Row(complete.Box, 0, ways, 120, "Levels", gpm, nameof(GamePlayManager.gotoLevelSelection), "map-pin", ButtonStyle.Secondary, width: 210);
        // The vehicle choice the manager opens: the car and the bike, or the garage where the service trucks wait.
        gpm.vehicleChoiceScene = words.Rides == RideChoice.CarOrBike ? GameScenes.VehicleSelection : GameScenes.CharacterSelection;
        if (words.Rides == RideChoice.CarOrBike)
            Row(complete.Box, 1, ways, 120, "Vehicle", gpm, nameof(GamePlayManager.toVehicleSelection), "car", ButtonStyle.Secondary, width: 210);
        else if (words.Rides == RideChoice.Garage)
            Row(complete.Box, 1, ways, 120, "Garage", gpm, nameof(GamePlayManager.toVehicleSelection), "truck", ButtonStyle.Secondary, width: 210);
        Row(complete.Box, ways - 1, ways, 120, "Menu", gpm, nameof(GamePlayManager.toMainMenu), "home", ButtonStyle.Secondary, width: 210);

        var fail = UiKit.Modal(scene, "LevelFailPanel", words.FailTitle, width: BoxWidth, height: 460);
        Message(fail.Box, words.Fail + "\n" + MissionWords.TryAgain, -118, BoxWidth);
        Row(fail.Box, 0, 2, -35, "Restart", gpm, nameof(GamePlayManager.restartGame), "restart", ButtonStyle.Good);
        Row(fail.Box, 1, 2, -35, "Skip Level", gpm, nameof(GamePlayManager.showRewardedAd), "video", ButtonStyle.Primary);
        var reward = UiKit.Label(fail.Box, "RewardText", "", UiPlace.Center(158, 18, 320, 30), UiTheme.SmallSize, UiTheme.Tomato, bold: true);
        Row(fail.Box, 0, 2, 95, "Main Menu", gpm, nameof(GamePlayManager.toMainMenu), "home", ButtonStyle.Secondary);
        Row(fail.Box, 1, 2, 95, "Quit", gpm, nameof(GamePlayManager.toggleConfirmPanel), null, ButtonStyle.Danger, argument: true);

        var confirm = UiKit.Modal(scene, "ConfirmPanel", "Leave the Level?", width: 620, height: 340, sortOrder: UiTheme.ModalOrder + 1);
        Message(confirm.Box, words.Confirm, -40, 620);
        Row(confirm.Box, 0, 2, 70, "Yes", gpm, nameof(GamePlayManager.toMainMenuWithAd), null, ButtonStyle.Danger, width: 240);
        Row(confirm.Box, 1, 2, 70, "No", gpm, nameof(GamePlayManager.toggleConfirmPanel), null, ButtonStyle.Good, argument: false, width: 240, back: true).IsDefault = true;

        var rate = UiKit.Modal(scene, "RateUsPanel", "Enjoying Pizza Rush?", width: 620, height: 340, sortOrder: UiTheme.ModalOrder + 3);
        Message(rate.Box, "Tell other drivers what you think on our reviews page.", -40, 620);
        Row(rate.Box, 0, 2, 70, "Rate", gpm, nameof(GamePlayManager.RateUs), "star", ButtonStyle.Primary, width: 240);
        Row(rate.Box, 1, 2, 70, "Later", gpm, nameof(GamePlayManager.toggleRatePanel), null, ButtonStyle.Secondary, argument: false, width: 240, back: true);

        var loading = UiKit.Loading(scene, icon: words.DialogIcon);
        UiKit.LinkToast(scene);
        card.coveredBy = [complete.Root, fail.Root, confirm.Root, rate.Root, loading.Root];

        var adCanvas = UiKit.Canvas(scene, "NativeAdCanvas", UiTheme.ModalOrder + 2).SceneObject;
        var nativeAd = UiKit.Group(adCanvas, "NativeAd", UiPlace.At(1f, 0.5f, -14, 0, 250, 330)).SceneObject;
        nativeAd.AddComponent<NativeAdView>().Enabled = false;

        return new Panels(pause.Root, complete.Root, fail.Root, confirm.Root, rate.Root, loading.Root, card.card, card, next.SceneObject, reward, nativeAd);
    }

    /// <summary>Over the pause screen: leaving for the main menu loses the level, so it asks; no is the way back and the first focus.</summary>
    private static LeaveLevelPrompt LeavePrompt(Scene scene, GamePlayManager gpm, MissionWords words, AudioSource click)
    {
        var prompt = UiKit.Modal(scene, "LeavePrompt", "Leave the Level?", width: 620, height: 340, sortOrder: AboveFade + 1);
        Message(prompt.Box, words.Confirm, -40, 620);
        var leave = prompt.Root.AddComponent<LeaveLevelPrompt>();
        leave.prompt = prompt.Root;
        leave.btnSound = click;
        Row(prompt.Box, 0, 2, 70, "Yes", gpm, nameof(GamePlayManager.toMainMenuWithAd), null, ButtonStyle.Danger, width: 240);
        Row(prompt.Box, 1, 2, 70, "No", leave, nameof(LeaveLevelPrompt.stay), null, ButtonStyle.Good, width: 240, back: true).IsDefault = true;
        return leave;
    }

    /// <summary>
    /// The controls card, on a layer of its own that takes no clicks but the card's: at the left,
    /// below the level badge and the objective, above the steering buttons, so the road ahead and
    /// the countdown stay in view while it is up.
    /// </summary>
    private static TutorialPanel Tutorial(Scene scene, GamePlayManager gpm, SceneObject countdown, MissionWords words)
    {
        const float width = 404f;
        var canvas = UiKit.Canvas(scene, "TutorialPanel", AboveFade + 5).SceneObject;
        var scrim = UiKit.Panel(canvas, "Scrim", UiPlace.Fill(), UiTheme.Scrim, corner: 0).SceneObject;
        var box = UiKit.Panel(canvas, "Card", UiPlace.TopLeft(16, 232, width, 334).Or(UiPlace.TopLeft(16, 88, width, 334)), UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(box, "Heading", words.CardHeading, UiPlace.TopCenter(10, width - 32, 38), 30f, UiTheme.Cheese, bold: true);
        // The keys are read from the player's bindings, in the words of the device last touched.
        var lines = words.CardLines;
        for (var i = 0; i < lines.Count; i++)
        {
            var keys = UiKit.Label(box, $"Keys{i}", "", UiPlace.TopLeft(14, 52 + i * 26, 178, 26), UiTheme.SmallSize, UiTheme.Cheese, TextAlign.Right, bold: true);
            var hint = keys.SceneObject.AddComponent<DeviceHint>();
            (hint.text, hint.keyboard, hint.gamepad) = (keys, lines[i].Keys, lines[i].Keys);
            UiKit.Label(box, $"What{i}", lines[i].What, UiPlace.TopLeft(206, 52 + i * 26, width - 220, 26), UiTheme.SmallSize, UiTheme.Paper, TextAlign.Left);
        }
        UiKit.Label(box, "Goal", words.CardGoal,
            UiPlace.TopCenter(238, width - 32, 40), UiTheme.SmallSize * 0.85f, UiTheme.Muted);
        var ok = UiKit.Button(box, "Dismiss", "Got It  (Enter)", gpm, nameof(GamePlayManager.hideTutorial), UiPlace.BottomCenter(12, 260, 44),
            icon: "play", style: ButtonStyle.Good, fontSize: UiTheme.SmallSize);
        var panel = canvas.AddComponent<TutorialPanel>();
        panel.dismiss = ok;
        panel.card = box;
        panel.scrim = scrim;
        panel.gpm = gpm;
        panel.countdown = countdown;
        panel.seenKey = GameConstants.activeMission.CardKey();
        return panel;
    }

    /// <summary>
    /// The y offset counts from the middle of the box, negative upwards. The text keeps 30 free on
    /// each side and is always 60 high, so longer wording needs a check against the row below.
    /// </summary>
    private static void Message(SceneObject box, string text, float y, float width) =>
        UiKit.Label(box, "Message", text, UiPlace.Center(0, y, width - 60, 60), UiTheme.BodySize, UiTheme.Paper);

    /// <summary>
    /// Places one button in a row of equal columns and binds it to an operation of the target. A
    /// null argument is passed on when the operation has none to receive.
    /// </summary>
    private static Button Row(SceneObject box, int index, int count, float y, string label, Behaviour target, string operation, string? icon,
        ButtonStyle style, object? argument = null, float width = 300, bool back = false)
    {
        // The object name comes from the label without spaces and apostrophes, so NEXT LEVEL
        // becomes NEXTLEVELButton. Rewording a label therefore renames its object too.
        var name = label.Replace(" ", "", StringComparison.Ordinal).Replace("'", "", StringComparison.Ordinal) + "Button";
        return UiKit.Button(box, name, label, target, operation, UiPlace.Row(index, count, y, width), argument, icon, style, back: back);
    }
}
