using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The settings screen, an overlay over the main menu or the pause screen: five pages (display,
/// sound, controls, assists, gameplay), each setting stepped with its arrows (left and right on
/// the keyboard or the pad, a click on either arrow, or a drag along its bar). Every change takes
/// effect at once; the file is written when the screen closes. On the controls page a slot is
/// rebound by pressing it and then the new key, mouse button or pad input (Esc cancels, Backspace
/// clears). A new input that another action has too is offered as a swap; until it is settled
/// both show in red, and the screen's way back (Done, Esc, the pad's B) turns to the conflict
/// instead of closing. Reset page puts back only what the page shows, and the key help below
/// speaks of what the page's keys do there.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const string ConflictHelp = "change one of them before leaving";

    public AudioSource btnSound = null!;
    public SceneObject root = null!;
    public Button[] tabButtons = null!;
    public SceneObject[] tabPages = null!;
    public SceneObject[] controlPages = null!;
    public Text controlPageName = null!;
    /// <summary>The line beside the sub-page chooser: how its rows are changed.</summary>
    public Text controlPageHint = null!;
    public DeviceHint hint = null!;
    /// <summary>Swap takes Reset page's place while a swap is offered.</summary>
    public SceneObject swapButton = null!;
    public SceneObject resetButton = null!;
    public Text message = null!;
    public Text padStatus = null!;
    public OptionRow[] options = null!;
    public BindingRow[] bindings = null!;

    private readonly RebindCapture _capture = new();
    private SettingsTab _tab;
    private int _page;
    private int _shownVersion = -1;
    private bool _closing;
    private bool _padWasConnected;
    private WindowInUse? _shownWindow;
    private InputAction? _lastRebound;
    private (Key, PointerButton, PadButton, PadAxis) _before;
    private BindingSwap? _swap;

    public bool IsOpen => root.ActiveSelf;
    public SettingsTab Tab => _tab;

    public override void Awake() => root.SetActive(false);

    public void open()
    {
        btnSound.Play();
        root.SetActive(true);
        _closing = false;
        ShowTab(SettingsTab.Display);
    }

    /// <summary>Done: closes at the end of this frame, so the press that closed it is not also read by the screen beneath.</summary>
    public void close()
    {
        if (!IsOpen) return;
        btnSound.Play();
        if (Settings.Controls.FirstConflict() is { } conflict)
        {
            ShowConflict(conflict);
            return;
        }
        _closing = true;
    }

    public void showTab(string tab)
    {
        btnSound.Play();
        if (Enum.TryParse<SettingsTab>(tab, ignoreCase: true, out var t)) ShowTab(t);
    }

    public void less(string id) => Step(id, -1);

    public void more(string id) => Step(id, 1);

    public void mute(string id)
    {
        btnSound.Play();
        SettingsOptions.Find(id)?.ToggleMute?.Invoke(Settings);
    }

    /// <summary>"Action:slot" (0, 1 the keys, 2 the mouse, 3 the pad): waits for the new input.</summary>
    public void rebind(string slot)
    {
        btnSound.Play();
        var colon = slot.IndexOf(':');
        if (colon < 0 || !Enum.TryParse<InputAction>(slot[..colon], out var action) || !int.TryParse(slot[(colon + 1)..], out var index) || index is < 0 or > 3) return;
        _capture.Start(action, index, Time.unscaledTime, Time.frameCount);
        _lastRebound = action;
        _before = BindingSwap.Before(Settings.Controls[action], index);
        Offer(null);
        Say(CapturePrompt(action, index), warning: false);
        Input.Capturing = true;
        _shownVersion = -1;
    }

    /// <summary>Puts back what this page shows: on the controls page, the sub-page's bindings (or the sticks' settings) only.</summary>
    public void resetTab()
    {
        btnSound.Play();
        Offer(null);
        if (_tab != SettingsTab.Controls) SettingsOptions.ResetTab(Settings, _tab);
        else if (SettingsBindingPages.Pages[_page].Actions is { Length: > 0 } actions)
            foreach (var action in actions) Settings.Controls.ResetToDefaults(action);
        else Settings.Controls.ResetSticks();
    }

    /// <summary>Takes the offered swap: the other action gets the input the rebound slot had.</summary>
    public void swap()
    {
        btnSound.Play();
        if (_swap is not { } offer) return;
        offer.Apply(Settings.Controls);
        Offer(null);
        message.Value = "";
    }

    public override void Update()
    {
        if (!IsOpen) return;
        if (_capture.Waiting)
        {
            var (action, slot) = (_capture.Action, _capture.Slot);
            if (_capture.Listen(Input, Settings.Controls, Time.unscaledTime, Time.frameCount))
            {
                Input.Capturing = false;
                _shownVersion = -1;
                var offer = BindingSwap.After(Settings.Controls, action, slot, _before);
                Offer(offer);
                Say(offer?.Describe(Settings.Controls) ?? "", warning: true);
            }
            return;
        }
        DragBars();
    }

    public override void LateUpdate()
    {
        if (_closing)
        {
            _closing = false;
            root.SetActive(false);
            Game.SettingsStore.Save();
            return;
        }
        if (!IsOpen) return;
        if (Settings.Version != _shownVersion || Input.PadConnected != _padWasConnected || Game.Window != _shownWindow) Refresh();
    }

    public override void OnDisable() => Input.Capturing = false;

    private void Step(string id, int delta)
    {
        btnSound.Play();
        if (string.Equals(id, "ControlsPage", StringComparison.OrdinalIgnoreCase)) ShowPage(_page + delta);
        else SettingsOptions.Find(id)?.Step(Game, delta);
    }

    private void ShowTab(SettingsTab tab)
    {
        _tab = tab;
        for (var i = 0; i < tabPages.Length; i++) tabPages[i].SetActive(i == (int)tab);
        for (var i = 0; i < tabButtons.Length; i++) SettingsLook.Tab(tabButtons[i], i == (int)tab);
        if (_swap is null) message.Value = "";
        ShowPage(_page);
    }

    private void ShowPage(int page)
    {
        var count = SettingsBindingPages.Pages.Length;
        _page = ((page % count) + count) % count;
        for (var i = 0; i < controlPages.Length; i++) controlPages[i].SetActive(i == _page);
        controlPageName.Value = SettingsBindingPages.Pages[_page].Name;
        var slots = _tab == SettingsTab.Controls && SettingsBindingPages.Pages[_page].Actions.Length > 0;
        controlPageHint.Value = slots ? "Press a slot, then the new key or button" : "How the sticks and the steering answer";
        if (slots) hint.Say("Arrows: choose a slot   {Confirm}: rebind it   {Back}: done", "D-pad: choose a slot   {Confirm}: rebind it   {Back}: done", "Click a slot, then press the new key or button");
        else hint.Say("Up/Down: choose   Left/Right: change   {Confirm}: press   {Back}: done", "D-pad: choose   Left/Right: change   {Confirm}: press   {Back}: done", "Click the arrows, or drag a bar, to change a setting");
        _shownVersion = -1;
    }

    /// <summary>A line on the message row: an instruction in the screen's gold, a clash in red (or its colour-blind twin).</summary>
    private void Say(string line, bool warning)
    {
        message.Value = line;
        message.Color = warning ? SettingsLook.ClashIn(Settings) : SettingsLook.Cheese;
    }

    private void Offer(BindingSwap? offer)
    {
        _swap = offer;
        swapButton.SetActive(offer is not null);
        resetButton.SetActive(offer is null);
    }

    /// <summary>What the capture waits for, and the two ways out of it.</summary>
    private static string CapturePrompt(InputAction action, int slot)
    {
        var name = ActionMap.NameOf(action);
        return slot switch
        {
            2 => $"Click the new mouse button for {name}. Esc cancels, Backspace clears the slot.",
            3 => $"Press the new pad button or push a stick for {name}. Esc cancels, Backspace clears the slot.",
            _ => $"Press the new key for {name}. Esc cancels, Backspace clears the slot.",
        };
    }

    private void ShowConflict(string conflict)
    {
        var clash = FirstClashing();
        ShowTab(SettingsTab.Controls);
        ShowPage(SettingsBindingPages.PageOf(clash));
        Say($"{conflict}: {ConflictHelp}", warning: true);
    }

    /// <summary>The action last rebound when it is one of the pair (the player's own doing, to undo), else the first in conflict.</summary>
    private InputAction FirstClashing()
    {
        if (_lastRebound is { } last)
            for (var slot = 0; slot < 4; slot++)
                if (Settings.Controls.ConflictOf(last, slot) is not null) return last;
        foreach (var action in ActionMap.Actions)
            for (var slot = 0; slot < 4; slot++)
                if (Settings.Controls.ConflictOf(action, slot) is not null) return action;
        return InputAction.Accelerate;
    }

    /// <summary>A bar held with the mouse takes the value under the pointer, a step at a time.</summary>
    private void DragBars()
    {
        foreach (var row in options)
        {
            if (row.Drag is not { IsHeld: true } drag || row.Bar is null || row.Option.Bar is null) continue;
            var box = drag.SceneObject.GetComponent<UiRect>()!.ScreenBox();
            var want = Math.Clamp((drag.HeldAt.X - box.X) / MathF.Max(1f, box.Width), 0f, 1f);
            // Step toward the pointer until the bar is as near it as the steps allow.
            for (var guard = 0; guard < 40; guard++)
            {
                var now = row.Option.Bar(Settings);
                var version = Settings.Version;
                var delta = want > now ? 1 : -1;
                row.Option.Step(Game, delta);
                var next = row.Option.Bar(Settings);
                if (Settings.Version == version || MathF.Abs(next - want) >= MathF.Abs(now - want))
                {
                    if (Settings.Version != version) row.Option.Step(Game, -delta);
                    break;
                }
            }
        }
    }

    private void Refresh()
    {
        _shownVersion = Settings.Version;
        _padWasConnected = Input.PadConnected;
        _shownWindow = Game.Window;
        foreach (var row in options)
        {
            if (!row.Value.SceneObject.ActiveInHierarchy) continue;
            row.Value.Value = row.Option.Show(Game);
            var enabled = row.Option.Enabled?.Invoke(Game) ?? true;
            SettingsLook.Arrow(row.Stepper.Less!, enabled);
            SettingsLook.Arrow(row.Stepper.More!, enabled);
            if (row.Bar is not null && row.Option.Bar is not null) row.Bar.Value = row.Option.Bar(Settings);
            if (row.Mute is not null && row.MuteLabel is not null && row.Option.Muted is not null)
            {
                var muted = row.Option.Muted(Settings);
                row.MuteLabel.Value = muted ? "Muted" : "Mute";
                row.Mute.Color = muted ? SettingsLook.ClashIn(Settings) : SettingsLook.Quiet;
            }
        }
        var map = Settings.Controls;
        foreach (var row in bindings)
        {
            if (!row.Labels[0].SceneObject.ActiveInHierarchy) continue;
            for (var slot = 0; slot < 4; slot++)
            {
                var listening = _capture.Waiting && _capture.Action == row.Action && _capture.Slot == slot;
                var name = InputNames.Slot(map[row.Action], slot);
                row.Labels[slot].Value = listening ? SettingsLook.ListeningText(slot) : name.Length == 0 ? "-" : name;
                SettingsLook.Slot(row.Slots[slot], row.Labels[slot], listening, map.ConflictOf(row.Action, slot) is not null, Settings);
            }
        }
        if (!map.HasConflicts && (message.Value.EndsWith(ConflictHelp, StringComparison.Ordinal) || _swap is not null))
        {
            message.Value = "";
            Offer(null);
        }
        padStatus.Value = Input.PadConnected ? "Gamepad connected" : "No gamepad: plug one in at any time, it works at once";
    }
}
