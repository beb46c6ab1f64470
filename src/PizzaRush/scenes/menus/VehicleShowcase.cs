using PizzaRush.Engine;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// A vehicle on the showroom turntable together with its caption (name, line, ratings). Both sit
/// under one slot object, so switching the slot shows or hides the model and its words together.
/// </summary>
internal static class VehicleShowcase
{
    /// <summary>Slot <paramref name="vehicle"/> (1 car, 2 bike) on <paramref name="turntable"/>.</summary>
    public static SceneObject Slot(Scene scene, SceneObject turntable, int vehicle, string name)
    {
        var slot = scene.Create(name, turntable);
        var model = vehicle == 1 ? CarModel.Build(scene, slot) : BikeModel.Build(scene, slot);
        // The scooter is half the car's length; shown larger so both fill the turntable.
        if (vehicle != 1) model.Transform.LocalScale = new System.Numerics.Vector3(1.7f);

        Caption(scene, slot, MenuContent.Vehicles[vehicle - 1], vehicle == 1 ? "car" : "bike");
        return slot;
    }

    /// <summary>The vehicle's card under the turntable: icon, name, line and ratings.</summary>
    public static void Caption(Scene scene, SceneObject slot, VehicleEntry entry, string icon)
    {
        var canvas = scene.Create("Caption", slot);
        canvas.AddComponent<Canvas>().SortOrder = UiTheme.ScreenOrder;
        canvas.AddComponent<UiRect>().Stretched();
        var card = UiKit.Panel(canvas, "Card", UiPlace.BottomCenter(110, 560, 150), UiTheme.PanelColor, outline: UiTheme.Outline).SceneObject;
        UiKit.Image(card, "Icon", icon, UiPlace.TopLeft(18, 14, 44, 44), UiTheme.Cheese);
        UiKit.Label(card, "Name", entry.Name, UiPlace.TopLeft(72, 12, 300, 48), UiTheme.HeadingSize * 0.85f, UiTheme.Cheese, TextAlign.Left, bold: true);
        UiKit.Label(card, "Blurb", entry.Blurb, UiPlace.TopLeft(20, 62, 520, 30), UiTheme.SmallSize, UiTheme.Paper, TextAlign.Left);
        Rating(card, 0, "Speed", entry.Speed);
        Rating(card, 1, "Handling", entry.Handling);
        Rating(card, 2, "Cargo", entry.Cargo);
    }

    private static void Rating(SceneObject card, int index, string label, float value)
    {
        var x = 20 + index * 180;
        UiKit.Label(card, label + "Label", label, UiPlace.TopLeft(x, 98, 170, 22), UiTheme.SmallSize * 0.85f, UiTheme.Muted, TextAlign.Left);
        UiKit.Slider(card, label, UiPlace.TopLeft(x, 122, 160, 14), 0f, 1f, value);
    }
}
