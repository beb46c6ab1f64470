using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>The wolf's own interface: its controls canvas and what the wolf's behaviours point at.</summary>
internal sealed record WolfHudParts(
    SceneObject Controls, WolfControls Actions, OnScreenJoystick Joystick, SceneObject RunButton, SceneObject HowlButton,
    Slider HealthSlider, UserHealth PreyIcons, SceneObject Status, PreyDownHint PreyDown, InReachHint InReach);

/// <summary>
/// Builds the wolf's interface on a canvas of its own (off until the wolf takes the road): the
/// stick bottom left; scratch, eat, run (shown while walking forward) and howl (shown in a howl
/// zone) bottom right, each with its key; and a status panel under the level badge with the
/// wolf's health and five paws, one lost for each hit of a fight; and notes under the countdown
/// saying when a scratch would land and how many more the fight needs, to go after a hare that runs,
/// and, while a hare lies dead and uneaten, how to eat it.
/// </summary>
internal static class WolfHud
{
    public const int ControlsOrder = UiTheme.HudOrder + 1;

    private static readonly Color ButtonFill = new(20, 24, 32, 170);
    private static readonly Color ButtonEdge = new(250, 190, 40, 150);
    private static readonly Color HealthRed = new(214, 58, 46);

    public static WolfHudParts Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "WolfControls", ControlsOrder).SceneObject;
        // The stick sits on a layer of its own, shown while the mouse is in use. The action pads stay:
        // they name their keys and show when an action can be taken (a howl, a run).
        var touch = UiKit.Group(canvas, "Touch", UiPlace.Fill()).SceneObject;
        touch.AddComponent<Canvas>().SortOrder = ControlsOrder;
        var joystick = Stick(touch);

        var scratch = ActionButton(canvas, "ScratchButton", "Scratch", "{Scratch}", UiPlace.At(1f, 1f, -20, -20, 150, 120));
        var eat = ActionButton(canvas, "EatButton", "Eat", "{Eat}", UiPlace.At(1f, 1f, -186, -20, 120, 100));
        var run = ActionButton(canvas, "RunButton", "Run", "{Run}", UiPlace.At(1f, 1f, -20, -156, 150, 84));
        var howl = ActionButton(canvas, "HowlButton", "Howl", "{Howl}", UiPlace.At(1f, 1f, -186, -136, 150, 84), UiTheme.Cheese);
        run.SetActive(false);
        howl.SetActive(false);

        var status = UiKit.Panel(canvas, "WolfStatus", UiPlace.TopLeft(16, 92, 230, 92), UiTheme.PanelColor, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(status, "HealthCaption", "Health", UiPlace.TopLeft(12, 8, 90, 24), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left, bold: true);
        var slider = UiKit.Slider(status, "HealthSlider", UiPlace.TopLeft(100, 12, 118, 18), 0f, 100f, 100f, HealthRed);
        UiKit.Label(status, "PreyCaption", "Fight", UiPlace.TopLeft(12, 50, 90, 24), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left, bold: true);
        var icons = status.AddComponent<UserHealth>();
        var paws = new SceneObject[5];
        for (var i = 0; i < paws.Length; i++)
            paws[i] = UiKit.Image(status, "Paw" + (i + 1), "paw", UiPlace.TopLeft(96 + i * 25, 46, 22, 22), UiTheme.Cheese).SceneObject;
        (icons.health1, icons.health2, icons.health3, icons.health4, icons.health5) = (paws[0], paws[1], paws[2], paws[3], paws[4]);

        var preyDown = canvas.AddComponent<PreyDownHint>();
        preyDown.note = Note(canvas, "PreyDown", "The hare is down! {Eat} to eat it");
        var inReach = canvas.AddComponent<InReachHint>();
        inReach.note = Note(canvas, "InReach", "In reach! Tap {Scratch} to scratch");
        inReach.preyDown = preyDown.note;

        var actions = canvas.AddComponent<WolfControls>();
        actions.healthIcons = icons;
        actions.buttons = [run.GetComponent<HoldArea>()!, scratch.GetComponent<HoldArea>()!, eat.GetComponent<HoldArea>()!, howl.GetComponent<HoldArea>()!];
        Scenes.GamePlay.HudBuilder.TouchControls(touch, null);
        canvas.SetActive(false);
        return new WolfHudParts(canvas, actions, joystick, run, howl, slider, icons, status, preyDown, inReach);
    }

    /// <summary>
    /// A note under the countdown, in the words of the device last touched; hidden until its hint
    /// shows it. It stands over the trees, clear of the wolf at the foot of the screen and of the
    /// meadow ahead where the prey runs.
    /// </summary>
    private static SceneObject Note(SceneObject canvas, string name, string words) =>
        UiKit.HintNote(canvas, name, words, UiPlace.TopCenter(104, 640, 52));

    private static OnScreenJoystick Stick(SceneObject canvas)
    {
        var pad = UiKit.Panel(canvas, "Stick", UiPlace.At(0f, 1f, 28, -24, 200, 200), new Color(20, 24, 32, 120), corner: 100, outline: ButtonEdge).SceneObject;
        var knob = UiKit.Panel(pad, "Knob", UiPlace.Center(0, 0, 84, 84), new Color(250, 244, 228, 200), corner: 42).SceneObject;
        UiKit.Image(knob, "Icon", "paw", UiPlace.Center(0, 0, 44, 44), UiTheme.Night);
        var area = pad.AddComponent<HoldArea>();
        var control = pad.AddComponent<StickControl>();
        control.area = area;
        control.rect = pad.GetComponent<UiRect>()!;
        control.knob = knob.GetComponent<UiRect>()!;
        return pad.AddComponent<OnScreenJoystick>();
    }

    /// <param name="key">The action in braces, as the device hints spell it.</param>
    private static SceneObject ActionButton(SceneObject canvas, string name, string caption, string key, UiPlace place, Color? edge = null)
    {
        var panel = UiKit.Panel(canvas, name, place, ButtonFill, outline: edge ?? ButtonEdge).SceneObject;
        panel.AddComponent<HoldArea>();
        UiKit.Label(panel, "Caption", caption, UiPlace.Fill(6, 6, 6, 30), UiTheme.ButtonSize, UiTheme.Paper, bold: true);
        var keys = UiKit.Label(panel, "Key", "", UiPlace.BottomCenter(6, place.Size.X, 24), UiTheme.SmallSize, edge ?? UiTheme.Cheese, bold: true);
        // The key or pad button of the player's own bindings, in the words of the device last touched.
        var hint = keys.SceneObject.AddComponent<DeviceHint>();
        (hint.text, hint.keyboard, hint.gamepad) = (keys, key, key);
        return panel;
    }
}
