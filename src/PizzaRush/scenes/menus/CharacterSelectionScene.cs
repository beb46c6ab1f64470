using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// "CharacterSelection": the garage of the service vehicles, a two-slot carousel with the garbage
/// truck in slot 1 and the snow plough in slot 2, locked until "ambulance" holds 1 (finishing
/// garbage-truck level 1 earns it). Taking a slot chooses the mission too. Both ways on, "Drive"
/// and "Choose Level", sit in the select group that the carousel hides on a locked slot, so
/// neither can take a locked plough round its lock.
/// </summary>
public static class CharacterSelectionScene
{
    public static void Build(Scene scene)
    {
        var turntable = MenuBackdrop.Showroom(scene);
        MenuCommon.MusicObject(scene);
        var click = MenuCommon.ClickSound(scene);

        var canvas = UiKit.Canvas(scene, "GarageCanvas").SceneObject;
        var carousel = canvas.AddComponent<AmbSelection>();
        carousel.btnSound = click;
        carousel.characters = [ServiceShowcase.Slot(scene, turntable, 1, "Slot1"), ServiceShowcase.Slot(scene, turntable, 2, "Slot2")];
        var garage = canvas.AddComponent<ServiceGarage>();
        garage.carousel = carousel;

        UiKit.Title(canvas, "Garage");
        UiKit.Button(canvas, "PrevButton", "Previous", carousel, nameof(AmbSelection.prevCar), UiPlace.At(0f, 0.5f, 40, -40, 210, 64), icon: "prev", style: ButtonStyle.Secondary);
        UiKit.Button(canvas, "NextButton", "Next", carousel, nameof(AmbSelection.nextCar), UiPlace.At(1f, 0.5f, -40, -40, 210, 64), icon: "next", style: ButtonStyle.Secondary);

        var lockBadge = UiKit.Panel(canvas, "lockImg", UiPlace.TopCenter(130, 300, 64), UiTheme.PanelSolid, outline: UiTheme.Locked).SceneObject;
        UiKit.Image(lockBadge, "Icon", "lock", UiPlace.At(0f, 0.5f, 16, 0, 40, 40), UiTheme.Cheese);
        UiKit.Label(lockBadge, "Text", "Locked", UiPlace.Fill(64, 6, 16, 6), UiTheme.HeadingSize * 0.8f, UiTheme.Paper, bold: true);
        carousel.lockImg = lockBadge;

        var select = UiKit.Group(canvas, "selectBtn", UiPlace.Fill()).SceneObject;
        // The way on is where the focus starts (Drive, or Unlock in its place).
        var drive = UiKit.Button(select, "DriveButton", "Drive Level 1", carousel, nameof(AmbSelection.toGameplay), UiPlace.At(1f, 1f, -24, -44, 240, 64), icon: "play");
        drive.IsDefault = true;
        garage.driveLabel = drive.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        UiKit.Button(select, "LevelsButton", "Choose Level", carousel, nameof(AmbSelection.toLevelSelection), UiPlace.At(1f, 0f, -24, 130, 240, 64), icon: "map-pin", style: ButtonStyle.Secondary);
        carousel.selectBtn = select;
        var unlock = UiKit.Button(canvas, "unlockBtn", "Unlock", carousel, nameof(AmbSelection.unlockCharacter), UiPlace.At(1f, 1f, -24, -44, 240, 64), icon: "lock", style: ButtonStyle.Good);
        unlock.IsDefault = true;
        carousel.unlockBtn = unlock.SceneObject;
        UiKit.Button(canvas, "BackButton", "Back", carousel, nameof(AmbSelection.toMainMenu), UiPlace.At(0f, 1f, 40, -44, 200, 60), icon: "back", style: ButtonStyle.Secondary, back: true);
        MenuCommon.KeysHint(canvas);

        var confirm = UiKit.Modal(scene, "confirmationPanel", "Unlock This Ride?",
            "Finish garbage truck level 1 to earn the snow plough.", width: 640, height: 320);
        UiKit.Button(confirm.Box, "OkButton", "OK", carousel, nameof(AmbSelection.toggleConfirmationPanel), UiPlace.Row(0, 1, 90, 220), argument: false, back: true);
        carousel.confirmationPanel = confirm.Root;

        var done = UiKit.Modal(scene, "completionPanel", "Unlocked!", "Your new ride is ready in the garage.", width: 640, height: 320);
        UiKit.Button(done.Box, "GreatButton", "Great", carousel, nameof(AmbSelection.toggleCompletionPanel), UiPlace.Row(0, 1, 90, 220), argument: false, style: ButtonStyle.Good, back: true);
        carousel.completionPanel = done.Root;

        carousel.loading = UiKit.Loading(scene, "loading", "Starting your shift...").Root;
    }
}
