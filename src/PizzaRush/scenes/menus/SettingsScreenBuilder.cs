using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// The settings screen as an overlay on its own canvas, so the main menu and the pause screen
/// both open it without leaving their scene (a level stays paused under it): tabs along the top,
/// a page of rows each, the controls page with sub-pages of bindings, a line for messages, the
/// device's key help, Reset and Done along the foot.
/// </summary>
public static class SettingsScreenBuilder
{
    private const float BoxWidth = 1160, BoxHeight = 680, Inset = 24;
    private const float PageWidth = BoxWidth - 2 * Inset, PageTop = 140, PageHeight = 440;
    private const float RowHeight = 50, RowStride = 58;

    private static readonly string[] TabNames = ["Display", "Sound", "Controls", "Assists", "Gameplay"];
    private static readonly string[] SlotHeads = ["Key", "Second key", "Mouse", "Gamepad"];

    /// <summary>Builds the hidden screen; a button bound to <see cref="SettingsScreen.open"/> shows it.</summary>
    public static SettingsScreen Build(Scene scene, AudioSource click)
    {
        var canvas = UiKit.Canvas(scene, "Settings", UiTheme.SettingsOrder, blocksInputBelow: true).SceneObject;
        var screen = canvas.AddComponent<SettingsScreen>();
        screen.btnSound = click;
        screen.root = canvas;
        UiKit.Panel(canvas, "Scrim", UiPlace.Fill(), UiTheme.Scrim, corner: 0);
        var box = UiKit.Panel(canvas, "Box", UiPlace.Center(0, 0, BoxWidth, BoxHeight), UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(box, "Heading", "SETTINGS", UiPlace.TopLeft(Inset, 12, 400, 56), UiTheme.HeadingSize, UiTheme.Cheese, TextAlign.Left, bold: true);

        screen.tabButtons = new Button[TabNames.Length];
        screen.tabPages = new SceneObject[TabNames.Length];
        var rows = new List<OptionRow>();
        for (var t = 0; t < TabNames.Length; t++)
        {
            screen.tabButtons[t] = UiKit.Button(box, $"Tab{TabNames[t]}", TabNames[t], screen, nameof(SettingsScreen.showTab),
                UiPlace.TopLeft(Inset + t * 220, 74, 208, 50), argument: TabNames[t], style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
            var page = UiKit.Group(box, $"{TabNames[t]}Page", UiPlace.TopLeft(Inset, PageTop, PageWidth, PageHeight)).SceneObject;
            screen.tabPages[t] = page;
            var tab = (SettingsTab)t;
            if (tab == SettingsTab.Controls) continue;
            var index = 0;
            foreach (var option in SettingsOptions.All)
                if (option.Tab == tab) rows.Add(OptionRowAt(page, screen, option, index++ * RowStride));
        }
        var controls = screen.tabPages[(int)SettingsTab.Controls];
        screen.bindings = ControlsPages(controls, screen, rows);
        screen.options = rows.ToArray();
        UiKit.Label(screen.tabPages[(int)SettingsTab.Assists], "About", "Slows the whole game for those who want more time: traffic, the countdown, the cut-scenes. Menus keep their pace.",
            UiPlace.TopLeft(0, RowStride + 10, PageWidth, 70), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);

        screen.message = UiKit.Label(box, "Message", "", UiPlace.BottomCenter(70, PageWidth, 30), UiTheme.SmallSize, UiTheme.Tomato, bold: true);
        Hint(box);
        UiKit.Button(box, "ResetButton", "Reset page", screen, nameof(SettingsScreen.resetTab), UiPlace.At(1f, 1f, -Inset - 230, -16, 200, 52),
            icon: "restart", style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
        UiKit.Button(box, "DoneButton", "Done", screen, nameof(SettingsScreen.close), UiPlace.At(1f, 1f, -Inset, -16, 200, 52),
            icon: "play", style: ButtonStyle.Good, fontSize: UiTheme.BodySize, back: true);
        return screen;
    }

    /// <summary>A setting's row: its name, its arrows either side of its value (over a bar for amounts), and a mute button for volumes.</summary>
    private static OptionRow OptionRowAt(SceneObject page, SettingsScreen screen, SettingOption option, float y)
    {
        var row = UiKit.Group(page, $"Row{option.Id}", UiPlace.TopLeft(0, y, PageWidth, RowHeight)).SceneObject;
        UiKit.Panel(row, "Back", UiPlace.Fill(), new Color(255, 255, 255, 14), corner: 10);
        UiKit.Label(row, "Name", option.Label, UiPlace.TopLeft(16, 0, 460, RowHeight), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        var stepper = row.AddComponent<ValueStepper>();
        stepper.Less = Arrow(row, screen, option.Id, nameof(SettingsScreen.less), "prev", 500);
        stepper.More = Arrow(row, screen, option.Id, nameof(SettingsScreen.more), "next", 910);
        Slider? bar = null;
        HoldArea? drag = null;
        if (option.Bar is not null)
        {
            bar = UiKit.Slider(row, "Bar", UiPlace.TopLeft(574, 14, 230, RowHeight - 28));
            drag = bar.SceneObject.AddComponent<HoldArea>();
        }
        var value = UiKit.Label(row, "Value", "", bar is null ? UiPlace.TopLeft(566, 0, 334, RowHeight) : UiPlace.TopLeft(812, 0, 92, RowHeight),
            UiTheme.BodySize, UiTheme.Paper, bar is null ? TextAlign.Center : TextAlign.Right, bold: true);
        Button? mute = null;
        if (option.ToggleMute is not null)
            mute = UiKit.Button(row, "Mute", "MUTE", screen, nameof(SettingsScreen.mute), UiPlace.TopLeft(976, 3, 136, RowHeight - 6),
                argument: option.Id, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
        return new OptionRow(option, stepper, value, bar, drag, mute);
    }

    private static Button Arrow(SceneObject row, SettingsScreen screen, string id, string operation, string icon, float x) =>
        UiKit.Button(row, operation == nameof(SettingsScreen.less) ? "Less" : "More", "", screen, operation,
            UiPlace.TopLeft(x, 3, 56, RowHeight - 6), argument: id, icon: icon, style: ButtonStyle.Secondary);

    /// <summary>The sub-page chooser, then one group of binding rows per sub-page; the last holds the sticks' steppers.</summary>
    private static BindingRow[] ControlsPages(SceneObject controls, SettingsScreen screen, List<OptionRow> rows)
    {
        var chooser = UiKit.Group(controls, "RowControlsPage", UiPlace.TopLeft(0, 0, PageWidth, 44)).SceneObject;
        UiKit.Label(chooser, "Name", "Rebind: press a slot, then the new key or button", UiPlace.TopLeft(16, 0, 480, 44), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        var stepper = chooser.AddComponent<ValueStepper>();
        stepper.Less = UiKit.Button(chooser, "Less", "", screen, nameof(SettingsScreen.less), UiPlace.TopLeft(500, 0, 56, 44), argument: "ControlsPage", icon: "prev", style: ButtonStyle.Secondary);
        stepper.More = UiKit.Button(chooser, "More", "", screen, nameof(SettingsScreen.more), UiPlace.TopLeft(910, 0, 56, 44), argument: "ControlsPage", icon: "next", style: ButtonStyle.Secondary);
        screen.controlPageName = UiKit.Label(chooser, "Page", "", UiPlace.TopLeft(566, 0, 334, 44), UiTheme.BodySize, UiTheme.Cheese, bold: true);

        var pages = SettingsBindingPages.Pages;
        screen.controlPages = new SceneObject[pages.Length];
        var bindings = new List<BindingRow>();
        for (var p = 0; p < pages.Length; p++)
        {
            var group = UiKit.Group(controls, $"Bindings{p}", UiPlace.TopLeft(0, 52, PageWidth, PageHeight - 52)).SceneObject;
            screen.controlPages[p] = group;
            if (pages[p].Actions.Length == 0)
            {
                var index = 0;
                foreach (var option in SettingsOptions.All)
                    if (option.Tab == SettingsTab.Controls) rows.Add(OptionRowAt(group, screen, option, 8 + index++ * RowStride));
                screen.padStatus = UiKit.Label(group, "PadStatus", "", UiPlace.TopLeft(16, 8 + index * RowStride + 8, PageWidth - 32, 36), UiTheme.BodySize, UiTheme.Muted, TextAlign.Left);
                continue;
            }
            for (var s = 0; s < 4; s++)
                UiKit.Label(group, $"Head{s}", SlotHeads[s], UiPlace.TopLeft(260 + s * 208, 0, 200, 26), UiTheme.SmallSize * 0.9f, UiTheme.Muted, bold: true);
            for (var i = 0; i < pages[p].Actions.Length; i++) bindings.Add(BindingRowAt(group, screen, pages[p].Actions[i], 30 + i * 44));
        }
        return bindings.ToArray();
    }

    private static BindingRow BindingRowAt(SceneObject page, SettingsScreen screen, InputAction action, float y)
    {
        var row = UiKit.Group(page, $"Bind{action}", UiPlace.TopLeft(0, y, PageWidth, 40)).SceneObject;
        UiKit.Label(row, "Name", ActionMap.NameOf(action), UiPlace.TopLeft(16, 0, 240, 40), UiTheme.SmallSize, UiTheme.Paper, TextAlign.Left);
        var slots = new Button[4];
        var labels = new Text[4];
        for (var s = 0; s < 4; s++)
        {
            slots[s] = UiKit.Button(row, $"Slot{s}", "-", screen, nameof(SettingsScreen.rebind), UiPlace.TopLeft(260 + s * 208, 0, 200, 40),
                argument: $"{action}:{s}", style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
            labels[s] = slots[s].SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        }
        return new BindingRow(action, slots, labels);
    }

    private static void Hint(SceneObject box)
    {
        var label = UiKit.Label(box, "Hint", "", UiPlace.At(0f, 1f, Inset, -16, 640, 52), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        var hint = label.SceneObject.AddComponent<DeviceHint>();
        hint.text = label;
        hint.keyboard = "Arrows: choose   Left/Right: change   {Confirm}: press   {Back}: done";
        hint.gamepad = "D-pad: choose   Left/Right: change   {Confirm}: press   {Back}: done";
        hint.mouse = "Click the arrows, or drag a bar, to change a setting";
    }
}
