using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Shows the on-screen pedals, wheel and stick only while they are of use: with the setting on
/// Auto, while the mouse (or a touch) is what the player used last, or one of them is held; the
/// keys and the pad hide them again, and the wheel's toggle with them. On and Off keep them shown or hidden. Hidden, they take no
/// clicks, but they stay switched on, so the level's own switching of them is left alone. While the
/// game stands still (paused, a result screen) there is nothing to drive: they hide, where they
/// showed dimmed behind the result panel after the mouse closed an ad.
/// </summary>
public sealed class TouchControlsView : Behaviour
{
    public Canvas canvas = null!;
    public HoldArea[] areas = null!;
    /// <summary>The button that switches between the wheel and the arrows: of no use without them.</summary>
    [Optional] public SceneObject? wheelToggle;

    public override void Update()
    {
        var shown = Time.timeScale > 0f && Shown(Settings.OnScreenControls, Input.LastDevice, AnyHeld());
        canvas.Hidden = !shown;
        if (wheelToggle is not null && wheelToggle.ActiveSelf != shown) wheelToggle.SetActive(shown);
    }

    public static bool Shown(OnScreenControls setting, InputDevice last, bool held) => setting switch
    {
        OnScreenControls.On => true,
        OnScreenControls.Off => false,
        _ => held || last == InputDevice.Mouse,
    };

    private bool AnyHeld()
    {
        foreach (var area in areas)
            if (area.IsHeld) return true;
        return false;
    }
}
