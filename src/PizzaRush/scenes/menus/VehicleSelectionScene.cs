/*
 * Sets up the vehicle choice: a turntable carrying both vehicles, and a canvas whose
 * VehicleSelection component holds the two slots and is the target of the buttons. The turntable
 * has to exist first, because each slot is created as its child.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>"VehicleSelection": the car and the bike on a turntable in the middle of town.</summary>
public static class VehicleSelectionScene
{
    public static void Build(Scene scene)
    {
        var turntable = MenuBackdrop.Showroom(scene);
        MenuCommon.MusicObject(scene);
        var click = MenuCommon.ClickSound(scene);

        var canvas = UiKit.Canvas(scene, "VehicleCanvas").SceneObject;
        var choice = canvas.AddComponent<VehicleSelection>();
        choice.btnSound = click;
        choice.largeCar = VehicleShowcase.Slot(scene, turntable, 1, "largeCar");
        // Despite the field's name this is the bike: Slot builds the car only for 1, and for 2
        // takes the caption from Vehicles[1].
        choice.smallCar = VehicleShowcase.Slot(scene, turntable, 2, "smallCar");
        // Both slots share the turntable, so one starts hidden; its caption hangs under the slot
        // and disappears with it.
        choice.smallCar.SetActive(false);

        UiKit.Title(canvas, "Choose Your Ride");
        UiKit.Button(canvas, "PrevButton", "Previous", choice, nameof(VehicleSelection.prevCar), UiPlace.At(0f, 0.5f, 40, -40, 210, 64), icon: "prev", style: ButtonStyle.Secondary);
        UiKit.Button(canvas, "NextButton", "Next", choice, nameof(VehicleSelection.nextCar), UiPlace.At(1f, 0.5f, -40, -40, 210, 64), icon: "next", style: ButtonStyle.Secondary);
        UiKit.Button(canvas, "BackButton", "Back", choice, nameof(VehicleSelection.toMainMenu), UiPlace.At(0f, 1f, 40, -44, 200, 60), icon: "back", style: ButtonStyle.Secondary, back: true);
        (UiKit.Button(canvas, "GoButton", "Choose Level", choice, nameof(VehicleSelection.toLevelSelection), UiPlace.At(1f, 1f, -24, -44, 250, 64), icon: "play")).IsDefault = true;
        MenuCommon.KeysHint(canvas);
    }
}
