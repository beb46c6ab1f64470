using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The objective dialog's show and hide animations, driven by its animator's "complete"
/// parameter: false pops the box up with a small overshoot, true shrinks it away in 0.3 s,
/// well inside the 1.2 s before the dialog switches itself off.
/// </summary>
public sealed class DialogPop : Behaviour
{
    public const string Parameter = "complete";
    private const float PopSeconds = 0.35f;
    private const float ShrinkSeconds = 0.3f;

    public Animator animator = null!;
    public UiRect box = null!;

    private float _t;

    public override void OnEnable()
    {
        _t = 0f;
        box.Scale = 0.01f;
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (animator.GetBool(Parameter))
        {
            _t = MathF.Min(_t, 1f) - dt / ShrinkSeconds;
            box.Scale = MathF.Max(0.01f, _t);
            return;
        }
        _t = MathF.Min(1f, MathF.Max(_t, 0f) + dt / PopSeconds);
        box.Scale = MathF.Max(0.01f, EaseOutBack(_t));
    }

    private static float EaseOutBack(float t)
    {
        const float c = 1.7f;
        var u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
