namespace PizzaRush.Engine;

/// <summary>
/// The one map of actions: for each <see cref="InputAction"/> its keys, mouse button and pad
/// input, plus how the sticks are read (dead zone) and how hard the steering answers. The input
/// state reads it every frame, so a change takes effect on the next one. <see cref="Version"/>
/// moves on with every change, for whoever keeps a copy or saves it.
/// </summary>
public sealed class ActionMap
{
    public const float DefaultDeadZone = 0.2f;
    public const float MinDeadZone = 0.05f, MaxDeadZone = 0.5f;
    public const float DefaultSteering = 1f;
    public const float MinSteering = 0.5f, MaxSteering = 1.5f;

    public static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private readonly ActionBinding[] _bindings = new ActionBinding[Actions.Length];
    private float _deadZone = DefaultDeadZone;
    private float _steering = DefaultSteering;

    public ActionMap()
    {
        for (var i = 0; i < _bindings.Length; i++) _bindings[i] = new ActionBinding();
        ResetToDefaults();
    }

    public int Version { get; private set; }

    public ActionBinding this[InputAction action] => _bindings[(int)action];

    /// <summary>How far a stick or trigger must move (0.05 to 0.5) before it counts; past it the travel is rescaled to 0..1.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => Change(ref _deadZone, Math.Clamp(value, MinDeadZone, MaxDeadZone));
    }

    /// <summary>The steering axis is multiplied by this (0.5 to 1.5), then held to -1..1.</summary>
    public float SteeringSensitivity
    {
        get => _steering;
        set => Change(ref _steering, Math.Clamp(value, MinSteering, MaxSteering));
    }

    public static string NameOf(InputAction action) => ActionDefaults.Of(action).Name;
    public static ActionContext ContextOf(InputAction action) => ActionDefaults.Of(action).Context;

    public void ResetToDefaults()
    {
        foreach (var row in ActionDefaults.Rows)
        {
            var b = _bindings[(int)row.Action];
            (b.Key1, b.Key2, b.Mouse, b.Pad, b.PadAxis) = (row.Key1, row.Key2, row.Mouse, row.Pad, row.PadAxis);
        }
        _deadZone = DefaultDeadZone;
        _steering = DefaultSteering;
        Version++;
    }

    /// <summary>One action's inputs back as they come.</summary>
    public void ResetToDefaults(InputAction action)
    {
        var row = ActionDefaults.Of(action);
        var b = _bindings[(int)action];
        (b.Key1, b.Key2, b.Mouse, b.Pad, b.PadAxis) = (row.Key1, row.Key2, row.Mouse, row.Pad, row.PadAxis);
        Version++;
    }

    /// <summary>The sticks' dead zone and the steering sensitivity back as they come.</summary>
    public void ResetSticks()
    {
        _deadZone = DefaultDeadZone;
        _steering = DefaultSteering;
        Version++;
    }

    public void CopyFrom(ActionMap other)
    {
        for (var i = 0; i < _bindings.Length; i++) _bindings[i].CopyFrom(other._bindings[i]);
        _deadZone = other._deadZone;
        _steering = other._steering;
        Version++;
    }

    public bool SameAs(ActionMap other)
    {
        for (var i = 0; i < _bindings.Length; i++)
            if (!_bindings[i].SameAs(other._bindings[i])) return false;
        return _deadZone == other._deadZone && _steering == other._steering;
    }

    /// <summary>Puts a key in slot 0 or 1 (Key.None clears it); the same key in the action's other slot is cleared.</summary>
    public void SetKey(InputAction action, int slot, Key key)
    {
        var b = this[action];
        if (slot == 0)
        {
            b.Key1 = key;
            if (b.Key2 == key) b.Key2 = Key.None;
        }
        else
        {
            b.Key2 = key;
            if (b.Key1 == key) b.Key1 = Key.None;
        }
        Version++;
    }

    public void SetMouse(InputAction action, PointerButton button)
    {
        this[action].Mouse = button;
        Version++;
    }

    /// <summary>The action's pad input becomes this button (an axis it had is dropped).</summary>
    public void SetPad(InputAction action, PadButton button)
    {
        (this[action].Pad, this[action].PadAxis) = (button, PadAxis.None);
        Version++;
    }

    /// <summary>The action's pad input becomes this axis (a button it had is dropped).</summary>
    public void SetPad(InputAction action, PadAxis axis)
    {
        (this[action].Pad, this[action].PadAxis) = (PadButton.None, axis);
        Version++;
    }

    /// <summary>The whole binding at once (the settings file); the same key twice is kept once.</summary>
    public void Set(InputAction action, Key key1, Key key2, PointerButton mouse, PadButton pad, PadAxis axis)
    {
        var b = this[action];
        (b.Key1, b.Key2, b.Mouse, b.Pad, b.PadAxis) = (key1, key2 == key1 ? Key.None : key2, mouse, pad, axis);
        Version++;
    }

    public bool IsBound(Key key, ActionContext context)
    {
        if (key == Key.None) return false;
        foreach (var action in Actions)
            if (ContextOf(action) == context && this[action].HasKey(key)) return true;
        return false;
    }

    public bool IsBound(PadButton button, ActionContext context)
    {
        if (button == PadButton.None) return false;
        foreach (var action in Actions)
            if (ContextOf(action) == context && this[action].Pad == button) return true;
        return false;
    }

    public bool IsBound(PointerButton button, ActionContext context)
    {
        if (button == PointerButton.None) return false;
        foreach (var action in Actions)
            if (ContextOf(action) == context && this[action].Mouse == button) return true;
        return false;
    }

    /// <summary>
    /// The other action of the same context that shares an input with this one in the given slot
    /// (0 and 1 the keys, 2 the mouse, 3 the pad), or null when that input is the action's own.
    /// </summary>
    public InputAction? ConflictOf(InputAction action, int slot)
    {
        var mine = this[action];
        foreach (var other in Actions)
        {
            if (other == action || ContextOf(other) != ContextOf(action)) continue;
            var theirs = this[other];
            var clash = slot switch
            {
                0 => theirs.HasKey(mine.Key1),
                1 => theirs.HasKey(mine.Key2),
                2 => mine.Mouse != PointerButton.None && theirs.Mouse == mine.Mouse,
                _ => (mine.Pad != PadButton.None && theirs.Pad == mine.Pad) || (mine.PadAxis != PadAxis.None && theirs.PadAxis == mine.PadAxis),
            };
            if (clash) return other;
        }
        return null;
    }

    /// <summary>The first input used by two actions of one context, in words, or null when there is none.</summary>
    public string? FirstConflict()
    {
        foreach (var action in Actions)
            for (var slot = 0; slot < 4; slot++)
                if (ConflictOf(action, slot) is { } other)
                    return $"{InputNames.Slot(this[action], slot)} is used by both {NameOf(action)} and {NameOf(other)}";
        return null;
    }

    public bool HasConflicts => FirstConflict() is not null;

    private void Change(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Version++;
    }
}
