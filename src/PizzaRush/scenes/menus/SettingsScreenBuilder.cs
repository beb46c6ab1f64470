using System.Numerics;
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
    private const float PageTop = 136, PageFoot = 150;
    // A small frame (an 800x600 window) drops the heading for the tabs and keeps the foot tight, so the rows keep their height.
    private const float CompactPageTop = 72, CompactPageFoot = 104;
    // Rows share the page's height, so a small window (800x600) gets shorter rows, not fewer; the
    // fullest page sets the share, so every page's rows are of one height.
    private static readonly int RowsAPage = Math.Max(7, SettingsOptions.All.GroupBy(static o => o.Tab).Max(static g => g.Count()));
    private static readonly int BindingRowsAPage = Math.Max(8, SettingsBindingPages.Pages.Max(static p => p.Actions.Length));
    // The name takes the left of a row, the arrows and value the rest, less the mute button's room.
    private const float NameShare = 0.45f, MuteShare = 0.86f, SlotsFrom = 0.22f;

    private static readonly string[] TabNames = ["Display", "Sound", "Controls", "Assists", "Gameplay"];
    private static readonly string[] SlotHeads = ["Key", "Second Key", "Mouse", "Gamepad"];

    /// <summary>Builds the hidden screen; a button bound to <see cref="SettingsScreen.open"/> shows it.</summary>
    public static SettingsScreen Build(Scene scene, AudioSource click)
    {
        var canvas = UiKit.Canvas(scene, "Settings", UiTheme.SettingsOrder, blocksInputBelow: true).SceneObject;
        var screen = canvas.AddComponent<SettingsScreen>();
        screen.btnSound = click;
        screen.root = canvas;
        UiKit.Panel(canvas, "Scrim", UiPlace.Fill(), UiTheme.Scrim, corner: 0);
        var box = UiKit.Panel(canvas, "Box", UiPlace.Center(0, 0, BoxWidth, BoxHeight).Within(12, 12), UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(box, "Heading", "Settings", UiPlace.TopLeft(Inset, 12, 400, 56).Or(UiPlace.TopLeft(-4000, 12, 400, 56)), UiTheme.HeadingSize, UiTheme.Cheese, TextAlign.Left, bold: true);

        screen.tabButtons = new Button[TabNames.Length];
        screen.tabPages = new SceneObject[TabNames.Length];
        var tabs = UiKit.Group(box, "Tabs", UiPlace.Band(74, 50, Inset, Inset).Or(UiPlace.Band(12, 50, Inset, Inset))).SceneObject;
        var rows = new List<OptionRow>();
        for (var t = 0; t < TabNames.Length; t++)
        {
            screen.tabButtons[t] = UiKit.Button(tabs, $"Tab{TabNames[t]}", TabNames[t], screen, nameof(SettingsScreen.showTab),
                UiPlace.Share(t, TabNames.Length, 12), argument: TabNames[t], style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize);
            var page = UiKit.Group(box, $"{TabNames[t]}Page", UiPlace.Fill(Inset, PageTop, Inset, PageFoot).Or(UiPlace.Fill(Inset, CompactPageTop, Inset, CompactPageFoot))).SceneObject;
            screen.tabPages[t] = page;
            var tab = (SettingsTab)t;
            if (tab == SettingsTab.Controls) continue;
            var index = 0;
            foreach (var option in SettingsOptions.All)
                if (option.Tab == tab) rows.Add(OptionRowAt(page, screen, option, UiPlace.RowShare(index++, RowsAPage, 8)));
        }
        var controls = screen.tabPages[(int)SettingsTab.Controls];
        screen.bindings = ControlsPages(controls, screen, rows);
        screen.options = rows.ToArray();
        UiKit.Label(screen.tabPages[(int)SettingsTab.Assists], "About", "Slows the whole game for those who want more time: traffic, the countdown, the cut-scenes. Menus keep their pace.",
            UiPlace.Span(new Vector2(0f, 1f / RowsAPage), new Vector2(1f, 3f / RowsAPage), 16, 8, 16, 0), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);

        screen.message = UiKit.Label(box, "Message", "", UiPlace.Span(new Vector2(0f, 1f), Vector2.One, Inset, -PageFoot + 6, Inset, 78).Or(UiPlace.Span(new Vector2(0f, 1f), Vector2.One, Inset, -CompactPageFoot + 2, Inset, 70)), UiTheme.SmallSize, UiTheme.Tomato, bold: true);
        screen.hint = Hint(box);
        screen.swapButton = UiKit.Button(box, "SwapButton", "Swap", screen, nameof(SettingsScreen.swap), UiPlace.At(1f, 1f, -Inset - 230, -16, 200, 52),
            icon: "restart", style: ButtonStyle.Primary, fontSize: UiTheme.BodySize).SceneObject;
        screen.swapButton.SetActive(false);
        screen.resetButton = UiKit.Button(box, "ResetButton", "Reset Page", screen, nameof(SettingsScreen.resetTab), UiPlace.At(1f, 1f, -Inset - 230, -16, 200, 52),
            icon: "restart", style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize).SceneObject;
        UiKit.Button(box, "DoneButton", "Done", screen, nameof(SettingsScreen.close), UiPlace.At(1f, 1f, -Inset, -16, 200, 52),
            icon: "play", style: ButtonStyle.Good, fontSize: UiTheme.BodySize, back: true);
        return screen;
    }

    /// <summary>A setting's row: its name, its arrows either side of its value (over a bar for amounts), and a mute button for volumes.</summary>
    private static OptionRow OptionRowAt(SceneObject page, SettingsScreen screen, SettingOption option, UiPlace place)
    {
        var row = UiKit.Group(page, $"Row{option.Id}", place).SceneObject;
        UiKit.Panel(row, "Back", UiPlace.Fill(), new Color(255, 255, 255, 14), corner: 10);
        UiKit.Label(row, "Name", option.Label, UiPlace.Span(Vector2.Zero, new Vector2(NameShare, 1f), 16, 0, 8, 0), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        var steps = UiKit.Group(row, "Steps", UiPlace.Span(new Vector2(NameShare, 0f), new Vector2(option.ToggleMute is null ? 1f : MuteShare, 1f), 0, 3, 8, 3)).SceneObject;
        var stepper = steps.AddComponent<ValueStepper>();
        stepper.Less = Arrow(steps, screen, option.Id, nameof(SettingsScreen.less), "prev");
        stepper.More = Arrow(steps, screen, option.Id, nameof(SettingsScreen.more), "next");
        Slider? bar = null;
        HoldArea? drag = null;
        if (option.Bar is not null)
        {
            bar = UiKit.Slider(steps, "Bar", UiPlace.Fill(70, 11, 166, 11));
            drag = bar.SceneObject.AddComponent<HoldArea>();
        }
        var value = UiKit.Label(steps, "Value", "", bar is null ? UiPlace.Fill(64, 0, 64, 0) : UiPlace.Span(Vector2.UnitX, Vector2.One, -158, 0, 64, 0),
            UiTheme.BodySize, UiTheme.Paper, bar is null ? TextAlign.Center : TextAlign.Right, bold: true);
        Button? mute = null;
        if (option.ToggleMute is not null)
            mute = UiKit.Button(row, "Mute", "Mute", screen, nameof(SettingsScreen.mute), UiPlace.Span(new Vector2(MuteShare, 0f), Vector2.One, 4, 3, 4, 3),
                argument: option.Id, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
        return new OptionRow(option, stepper, value, bar, drag, mute);
    }

    /// <summary>An arrow at the left or right end of a row's steps, the row's full height.</summary>
    private static Button Arrow(SceneObject steps, SettingsScreen screen, string id, string operation, string icon)
    {
        var less = operation == nameof(SettingsScreen.less);
        var place = less ? UiPlace.Span(Vector2.Zero, Vector2.UnitY, 0, 0, -56, 0) : UiPlace.Span(Vector2.UnitX, Vector2.One, -56, 0, 0, 0);
        return UiKit.Button(steps, less ? "Less" : "More", "", screen, operation, place, argument: id, icon: icon, style: ButtonStyle.Secondary);
    }

    /// <summary>The sub-page chooser, then one group of binding rows per sub-page; the last holds the sticks' steppers.</summary>
    private static BindingRow[] ControlsPages(SceneObject controls, SettingsScreen screen, List<OptionRow> rows)
    {
        var chooser = UiKit.Group(controls, "RowControlsPage", UiPlace.Band(0, 44)).SceneObject;
        screen.controlPageHint = UiKit.Label(chooser, "Name", "", UiPlace.Span(Vector2.Zero, new Vector2(NameShare, 1f), 16, 0, 8, 0), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        var steps = UiKit.Group(chooser, "Steps", UiPlace.Span(new Vector2(NameShare, 0f), Vector2.One, 0, 0, 8, 0)).SceneObject;
        var stepper = steps.AddComponent<ValueStepper>();
        stepper.Less = Arrow(steps, screen, "ControlsPage", nameof(SettingsScreen.less), "prev");
        stepper.More = Arrow(steps, screen, "ControlsPage", nameof(SettingsScreen.more), "next");
        screen.controlPageName = UiKit.Label(steps, "Page", "", UiPlace.Fill(64, 0, 64, 0), UiTheme.BodySize, UiTheme.Cheese, bold: true);

        var pages = SettingsBindingPages.Pages;
        screen.controlPages = new SceneObject[pages.Length];
        var bindings = new List<BindingRow>();
        for (var p = 0; p < pages.Length; p++)
        {
            var group = UiKit.Group(controls, $"Bindings{p}", UiPlace.Fill(0, 52, 0, 0)).SceneObject;
            screen.controlPages[p] = group;
            if (pages[p].Actions.Length == 0)
            {
                var index = 0;
                foreach (var option in SettingsOptions.All)
                    if (option.Tab == SettingsTab.Controls) rows.Add(OptionRowAt(group, screen, option, UiPlace.RowShare(index++, RowsAPage - 1, 8)));
                screen.padStatus = UiKit.Label(group, "PadStatus", "", UiPlace.RowShare(index, RowsAPage - 1, 8), UiTheme.BodySize, UiTheme.Muted, TextAlign.Left);
                continue;
            }
            var heads = UiKit.Group(group, "Heads", UiPlace.Band(0, 26)).SceneObject;
            var headSlots = UiKit.Group(heads, "Slots", UiPlace.Span(new Vector2(SlotsFrom, 0f), Vector2.One)).SceneObject;
            for (var s = 0; s < 4; s++)
                UiKit.Label(headSlots, $"Head{s}", SlotHeads[s], UiPlace.Share(s, 4, 8), UiTheme.SmallSize * 0.9f, UiTheme.Muted, bold: true);
            var list = UiKit.Group(group, "Rows", UiPlace.Fill(0, 30, 0, 0)).SceneObject;
            for (var i = 0; i < pages[p].Actions.Length; i++) bindings.Add(BindingRowAt(list, screen, pages[p].Actions[i], UiPlace.RowShare(i, BindingRowsAPage, 4)));
        }
        return bindings.ToArray();
    }

    private static BindingRow BindingRowAt(SceneObject page, SettingsScreen screen, InputAction action, UiPlace place)
    {
        var row = UiKit.Group(page, $"Bind{action}", place).SceneObject;
        UiKit.Label(row, "Name", ActionMap.NameOf(action), UiPlace.Span(Vector2.Zero, new Vector2(SlotsFrom, 1f), 16, 0, 8, 0), UiTheme.SmallSize, UiTheme.Paper, TextAlign.Left);
        var slotsGroup = UiKit.Group(row, "Slots", UiPlace.Span(new Vector2(SlotsFrom, 0f), Vector2.One)).SceneObject;
        var slots = new Button[4];
        var labels = new Text[4];
        for (var s = 0; s < 4; s++)
        {
            slots[s] = UiKit.Button(slotsGroup, $"Slot{s}", "-", screen, nameof(SettingsScreen.rebind), UiPlace.Share(s, 4, 8),
                argument: $"{action}:{s}", style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize);
            labels[s] = slots[s].SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        }
        return new BindingRow(action, slots, labels);
    }

    /// <summary>The device's key help along the foot, left of the buttons; the screen words it for the page it shows.</summary>
    private static DeviceHint Hint(SceneObject box)
    {
        var label = UiKit.Label(box, "Hint", "", UiPlace.Span(new Vector2(0f, 1f), Vector2.One, Inset, -68, Inset + 470, 16), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        var hint = label.SceneObject.AddComponent<DeviceHint>();
        hint.text = label;
        return hint;
    }
}
