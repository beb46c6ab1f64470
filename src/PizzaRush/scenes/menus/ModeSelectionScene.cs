/*
 * Builds the mission menu: backdrop, music and click sound first, then a canvas whose
 * ModeSelection component is the target of the card buttons and the Back button. The cards come
 * from MenuContent.Missions, so their number, words and actions follow that table and not this
 * code.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>"ModeSelection": three mission cards over the town.</summary>
public static class ModeSelectionScene
{
    public static void Build(Scene scene)
    {
        MenuBackdrop.Flyover(scene, startAngle: 120f, height: 40f, radius: 120f);
        MenuCommon.MusicObject(scene);
        var click = MenuCommon.ClickSound(scene);

        var canvas = UiKit.Canvas(scene, "ModeCanvas").SceneObject;
        var mode = canvas.AddComponent<ModeSelection>();
        mode.btnSound = click;

        UiKit.Title(canvas, "Choose a Mission");
        var missions = MenuContent.Missions;
        // The cards share the width the window gives them, between the title and the Back button.
        var row = UiKit.Group(canvas, "Missions", UiPlace.At(0.5f, 0f, 0, 126, 1136, 400).Within(24, 110)).SceneObject;
        for (var i = 0; i < missions.Length; i++)
        {
            var entry = missions[i];
            // The row is divided by the number of missions, so another entry makes every card
            // narrower; with three, i runs 0 to 2 and the cards are named Mission1 to Mission3.
            var card = UiKit.Panel(row, $"Mission{i + 1}", UiPlace.Share(i, missions.Length, 20), UiTheme.PanelColor, outline: UiTheme.Outline).SceneObject;
            UiKit.Image(card, "Icon", entry.Icon, UiPlace.TopCenter(30, 88, 88), UiTheme.Cheese);
            UiKit.Label(card, "Name", entry.Name, UiPlace.TopCenter(136, 320, 44).Within(10), UiTheme.HeadingSize * 0.8f, UiTheme.Paper, bold: true);
            UiKit.Label(card, "Blurb", entry.Blurb, UiPlace.TopCenter(186, 310, 90).Within(14), UiTheme.SmallSize, UiTheme.Muted);
            // The entry supplies the operation by name and its argument; the name must be one
            // ModeSelection offers, as mode receives the press.
            UiKit.Button(card, "Choose", entry.Button, mode, entry.Operation, UiPlace.BottomCenter(24, 300, 64).Within(14), argument: entry.Argument, icon: "play");
        }

        UiKit.Button(canvas, "BackButton", "Back", mode, nameof(ModeSelection.toMainMenu), UiPlace.At(0f, 1f, 40, -44, 200, 60), icon: "back", style: ButtonStyle.Secondary, back: true);
        MenuCommon.KeysHint(canvas);
    }
}
