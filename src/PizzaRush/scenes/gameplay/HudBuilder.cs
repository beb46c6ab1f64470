/*
 * Builds the driving interface as scene objects spread over four canvases: the main one, one for
 * each of two sets of controls, and one for the objective banner. Build calls the private helpers
 * in turn and returns a Hud of handles, which GamePlayScene hands to the manager. The order
 * matters in two places: the steering toggle must exist before the controls that receive it, and
 * the minimap before the banner, which is given the map frame's rectangle. Object names count too,
 * since GamePlayScene finds MinimapFrame, SirenButton, SteeringButton, NextStop and RescueButton
 * by name among the main canvas's children.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions;
using PizzaRush.Scenes.UI;
using PizzaRush.Hud;
using PizzaRush.World;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>The driving interface the builder wires into the manager.</summary>
internal sealed record Hud(
    SceneObject MainCanvas, SceneObject CarControls, SceneObject BikeControls, SceneObject RadialBar, SceneObject LoadingBar,
    Timer Timer, DialogScript Dialog, MapView Map, Speedometer Speed, TargetDistance Distance);

/// <summary>
/// The heads-up display: pause, level badge, countdown, minimap with the siren and steering-mode
/// buttons under it, the radial delivery bar, the speed, the objective dialog, and the on-screen
/// pedals and steering for each vehicle (usable with the mouse).
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// The layers are consecutive: main canvas at HudOrder, controls at +1, banner at +2, and photo
    /// mode's key help takes DialogOrder + 1. A new layer in between means moving those above it.
    /// </summary>
    public const int ControlsOrder = UiTheme.HudOrder + 1;
    public const int DialogOrder = UiTheme.HudOrder + 2;

    /// <summary>
    /// The level decides only the badge's text; the mission's words supply the next stop's caption
    /// and the banner's icon. The control canvases and the radial bar come back switched off.
    /// </summary>
    public static Hud Build(Scene scene, GamePlayManager gpm, CityLayout city, int level, MissionWords words)
    {
        var mainCanvas = UiKit.Canvas(scene, "MainCanvas", UiTheme.HudOrder);
        mainCanvas.KeysDrive = true;
        var main = mainCanvas.SceneObject;
        // Buttons get a target object and a method name rather than a delegate; nameof keeps that
        // name in step when the manager's method is renamed.
        UiKit.Button(main, "PauseButton", "", gpm, nameof(GamePlayManager.pauseGame), UiPlace.TopLeft(16, 16, 68, 64), icon: "pause",
            style: ButtonStyle.Secondary);
        var badge = UiKit.Panel(main, "LevelBadge", UiPlace.TopLeft(96, 16, 150, 64)).SceneObject;
        // Levels 1 to 10 show their number; any other value, such as 0 or 11, reads "Free Ride".
        UiKit.Label(badge, "Label", level is >= 1 and <= 10 ? $"Level {level}" : "Free Ride", UiPlace.Fill(8, 4, 8, 4), UiTheme.BodySize, UiTheme.Cheese, bold: true);

        var countdown = UiKit.Panel(main, "Countdown", UiPlace.TopCenter(14, 210, 76), outline: UiTheme.Outline).SceneObject;
        UiKit.Image(countdown, "Clock", "circle", UiPlace.At(0f, 0.5f, 16, 0, 34, 34), UiTheme.Cheese);
        var time = UiKit.Label(countdown, "Time", "0:00", UiPlace.Fill(56, 4, 12, 4), UiTheme.HeadingSize, UiTheme.Paper, bold: true);
        var timer = countdown.AddComponent<Timer>();
        timer.text = time;

        var map = Minimap(main, city);
        // The right-hand column is stacked by hand: the minimap covers 16 to 256 from the top, the
        // two buttons 262 to 318, this panel 326 to 372, and the rescue button starts at 380.
        // Changing one height means moving everything below it.
        var distancePanel = UiKit.Panel(main, "NextStop", UiPlace.At(1f, 0f, -16, 326, 240, 46)).SceneObject;
        UiKit.Image(distancePanel, "Pin", "map-pin", UiPlace.At(0f, 0.5f, 12, 0, 30, 30), UiTheme.Cheese);
        UiKit.Label(distancePanel, "Caption", words.TargetCaption, UiPlace.Fill(46, 2, 96, 2), 16f, UiTheme.Muted, TextAlign.Left, bold: true);
        // In the 240-wide panel the caption's box runs from 46 to 144 and this one from 130 to
        // 228. They overlap by 14, so the texts are aligned to opposite edges; a longer caption or
        // distance eats into that room.
        var distanceText = UiKit.Label(distancePanel, "Distance", "", UiPlace.Fill(130, 2, 12, 2), UiTheme.BodySize, UiTheme.Paper, TextAlign.Right, bold: true);
        var distance = distancePanel.AddComponent<TargetDistance>();
        distance.text = distanceText;
        // Two buttons of 116 with a gap of 8 make up the minimap's width of 240, hence the offset
        // of -140 (16 + 116 + 8).
        UiKit.Button(main, "SirenButton", "Siren", gpm, nameof(GamePlayManager.toggleSiren), UiPlace.At(1f, 0f, -140, 262, 116, 56),
            icon: "siren", style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
        var wheelToggle = UiKit.Button(main, "SteeringButton", "Wheel", gpm, nameof(GamePlayManager.changeControls), UiPlace.At(1f, 0f, -16, 262, 116, 56),
            icon: "wheel", style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
        RescueButton(main, gpm);

        var (bar, fill) = RadialBar(main);
        var speedPanel = UiKit.Panel(main, "Speed", UiPlace.BottomCenter(18, 170, 50)).SceneObject;
        var speedText = UiKit.Label(speedPanel, "Value", "0 km/h", UiPlace.Fill(6, 2, 6, 2), UiTheme.BodySize, UiTheme.Paper, bold: true);
        var speed = speedPanel.AddComponent<Speedometer>();
        speed.text = speedText;

        var carControls = Controls(scene, "CarControls", wheelToggle.SceneObject);
        var bikeControls = Controls(scene, "BikeCanvas", wheelToggle.SceneObject);
        // GamePlayScene uses these canvases only where a ride brings no controls of its own, so
        // one left on here could show beside a ride's own set.
        carControls.SetActive(false);
        bikeControls.SetActive(false);
        // The map's parent is MinimapFrame. Its rectangle is passed instead of the map's own,
        // which is inset by 6 on each side, so the banner is measured against the whole column.
        var dialog = Dialog(scene, gpm, words.DialogIcon, map.SceneObject.Transform.Parent!.SceneObject.GetComponent<UiRect>()!);
        return new Hud(main, carControls, bikeControls, bar, fill, timer, dialog, map, speed, distance);
    }

    /// <summary>The rescue (also on R and the pad's Y), under the next stop's distance, clear of the pedals.</summary>
    private static void RescueButton(SceneObject main, GamePlayManager gpm)
    {
        // The component sits on the main canvas's object, not on the button, so switching the
        // button off does not switch off the object that carries the rescue.
        var rescue = main.AddComponent<VehicleRescue>();
        rescue.gpm = gpm;
        UiKit.Button(main, "RescueButton", "Rescue", rescue, nameof(VehicleRescue.rescue), UiPlace.At(1f, 0f, -16, 380, 136, 56),
            icon: "rescue", style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
    }

    /// <summary>The name of the distance label a far stop's pin shows at the minimap's edge.</summary>
    public const string MapEdgeLabel = "EdgeDistance";

    private static MapView Minimap(SceneObject main, CityLayout city)
    {
        var frame = UiKit.Panel(main, "MinimapFrame", UiPlace.At(1f, 0f, -16, 16, 240, 240), UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        // Must stay a direct child of the frame: Build reaches the frame's rectangle through this
        // object's parent.
        var mapObject = main.Game.Scene.Create("Minimap", frame);
        mapObject.AddComponent<UiRect>().Stretched(6, 6, 6, 6);
        var map = mapObject.AddComponent<MapView>();
        map.WorldMin = city.WorldMin;
        map.WorldMax = city.WorldMax;
        // Past the city's wall the ground goes on, darker, so the map can stay centred on the driver.
        map.Background = new Color(44, 62, 46, 240);
        // Packed as minimum X, minimum Y, maximum X, maximum Y, from the same two corners as
        // WorldMin and WorldMax above.
        map.Land = new Vector4(city.WorldMin.X, city.WorldMin.Y, city.WorldMax.X, city.WorldMax.Y);
        map.LandColor = new Color(84, 132, 74);
        map.RoadColor = new Color(70, 72, 80);
        map.Roads.AddRange(city.RoadStrips);
        map.RouteColor = new Color(60, 225, 255);
        map.RouteEdgeColor = new Color(8, 36, 64);
        map.RouteWidth = 5.5f;

        var label = UiKit.Label(mapObject, MapEdgeLabel, "", UiPlace.Center(0, 0, 70, 24), UiTheme.SmallSize, UiTheme.Cheese, bold: true);
        // The backing goes on the label's own object, so switching that one object on or off shows
        // or hides text and pill together.
        var pill = label.SceneObject.AddComponent<Panel>();
        pill.Color = new Color(16, 18, 26, 215);
        pill.CornerRadius = 12f;
        label.SceneObject.SetActive(false);
        return map;
    }

    private static (SceneObject Bar, SceneObject Fill) RadialBar(SceneObject main)
    {
        // A corner of 75 is half of 150, which makes the panel a circle. Track and fill share one
        // box, raised by 8 to leave room for the caption.
        var bar = UiKit.Panel(main, "RadialProgressBar", UiPlace.At(0f, 0.5f, 24, -10, 150, 150), UiTheme.PanelColor, corner: 75).SceneObject;
        UiKit.Image(bar, "Track", "ring", UiPlace.Center(0, -8, 112, 112), new Color(255, 255, 255, 60));
        var fill = UiKit.Image(bar, "LoadingBar", "ring", UiPlace.Center(0, -8, 112, 112), UiTheme.Cheese);
        fill.FillMode = ImageFill.Radial;
        fill.FillAmount = 0f;
        UiKit.Image(bar, "Pizza", "pizza", UiPlace.Center(0, -8, 52, 52), UiTheme.Cheese);
        UiKit.Label(bar, "Caption", "Delivering", UiPlace.BottomCenter(6, 150, 26), UiTheme.SmallSize, UiTheme.Paper, bold: true);
        bar.SetActive(false);
        // Returns the object that carries the fill's Image, because GamePlayScene reads that
        // component back from it and relies on it being there.
        return (bar, fill.SceneObject);
    }

    /// <summary>Left and right buttons (or the steering wheel), brake and gas pedals, on a canvas of their own.</summary>
    private static SceneObject Controls(Scene scene, string name, SceneObject wheelToggle)
    {
        var canvas = UiKit.Canvas(scene, name, ControlsOrder).SceneObject;
        var buttons = UiKit.Group(canvas, "SteerButtons", UiPlace.At(0f, 1f, 20, -20, 290, 130)).SceneObject;
        // Left and right push the same axis to -1 and +1, as brake and gas do on the throttle
        // axis. The 290-wide group holds 135 + 20 + 135, so the right button starts at 155.
        Pedal(buttons, "Left", "prev", InputAxis.Horizontal, -1f, UiPlace.TopLeft(0, 0, 135, 130), null);
        Pedal(buttons, "Right", "next", InputAxis.Horizontal, 1f, UiPlace.TopLeft(155, 0, 135, 130), null);

        var wheel = UiKit.Image(canvas, "SteeringWheel", "wheel", UiPlace.At(0f, 1f, 24, -20, 210, 210), new Color(240, 240, 240, 220)).SceneObject;
        var area = wheel.AddComponent<HoldArea>();
        var control = wheel.AddComponent<SteeringWheelControl>();
        control.area = area;
        control.rect = wheel.GetComponent<UiRect>()!;
        // The wheel and the buttons are alternatives in the same corner, so only the buttons start
        // switched on; SteeringModeView holds both.
        wheel.SetActive(false);
        var mode = canvas.AddComponent<SteeringModeView>();
        mode.wheel = wheel;
        mode.buttons = buttons;

        Pedal(canvas, "Brake", "pedal", VehicleSettings.DefaultThrottleAxis, -1f, UiPlace.At(1f, 1f, -150, -20, 110, 140), "Brake");
        Pedal(canvas, "Gas", "pedal", VehicleSettings.DefaultThrottleAxis, 1f, UiPlace.At(1f, 1f, -20, -20, 120, 180).Or(UiPlace.At(1f, 1f, -20, -20, 120, 140)), "Accelerate");
        // Has to come last: it collects the hold areas present at that moment, and a pedal added
        // afterwards would be missing from the list.
        TouchControls(canvas, wheelToggle);
        return canvas;
    }

    /// <summary>The canvas shows its pedals and steering (and the wheel's toggle) only while the mouse is in use (the "On-Screen Controls" setting).</summary>
    internal static void TouchControls(SceneObject canvas, SceneObject? wheelToggle)
    {
        var view = canvas.AddComponent<TouchControlsView>();
        view.canvas = canvas.GetComponent<Canvas>()!;
        view.wheelToggle = wheelToggle;
        // Inactive children are included because the steering wheel is already switched off here;
        // without that its hold area would be left out.
        view.areas = [.. canvas.GetComponentsInChildren<HoldArea>(includeInactive: true)];
    }

    private static void Pedal(SceneObject parent, string name, string icon, InputAxis axis, float value, UiPlace place, string? caption)
    {
        var panel = UiKit.Panel(parent, name, place, new Color(20, 24, 32, 150), outline: new Color(250, 190, 40, 120)).SceneObject;
        var hold = panel.AddComponent<HoldArea>();
        hold.Axis = axis;
        hold.AxisValue = value;
        // Without a caption the icon is centred; with one it moves up by 12 to clear the label,
        // which is as wide as the pedal's place.
        UiKit.Image(panel, "Icon", icon, UiPlace.Center(0, caption is null ? 0 : -12, 64, 64), UiTheme.Paper);
        if (caption is not null) UiKit.Label(panel, "Caption", caption, UiPlace.BottomCenter(8, place.Size.X, 28), UiTheme.SmallSize, UiTheme.Cheese, bold: true);
    }

    /// <summary>The objective banner under the countdown, kept clear of the minimap's column.</summary>
    private static DialogScript Dialog(Scene scene, GamePlayManager gpm, string icon, UiRect mapColumn)
    {
        var canvas = UiKit.Canvas(scene, "DialogCanvas", DialogOrder).SceneObject;
        // The countdown ends at 14 + 76 = 90 from the top, so starting at 108 leaves a gap of 18
        // beneath it.
        var panel = UiKit.Panel(canvas, "Dialog", UiPlace.TopCenter(108, 820, 112).Within(16), UiTheme.PanelSolid, outline: UiTheme.Outline);
        var obj = panel.SceneObject;
        UiKit.Image(obj, "Icon", icon, UiPlace.At(0f, 0.5f, 22, 0, 64, 64), UiTheme.Cheese);
        var text = UiKit.Label(obj, "Message", "", UiPlace.Fill(100, 10, 24, 10), UiTheme.BodySize, UiTheme.Paper, bold: true);
        var animator = obj.AddComponent<Animator>();
        var pop = obj.AddComponent<DialogPop>();
        pop.animator = animator;
        pop.box = obj.GetComponent<UiRect>()!;
        var clear = obj.AddComponent<BannerKeepsClear>();
        (clear.box, clear.column) = (pop.box, mapColumn);
        var dialog = obj.AddComponent<DialogScript>();
        dialog.dialogText = text;
        dialog.gpm = gpm;
        return dialog;
    }
}
