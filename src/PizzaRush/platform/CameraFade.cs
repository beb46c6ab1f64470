using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// A full-screen black cover over the scene, faded to an amount (0 clear, 1 black) over a time of
/// game time. One per scene, added on first use; it goes with its scene, so a new scene starts clear.
/// </summary>
public sealed class CameraFade : Behaviour
{
    public const int SortOrder = 900;
    public const string ObjectName = "CameraFade";

    private Image _cover = null!;
    private float _from;
    private float _to;
    private double _startedAt;
    private float _duration;

    /// <summary>How much the cover hides the scene now, 0 to 1.</summary>
    public float Amount { get; private set; }

    /// <summary>The scene's fade cover, added the first time it is asked for.</summary>
    public static CameraFade Of(Game game)
    {
        foreach (var fade in game.ComponentsOf<CameraFade>())
            if (!fade.IsDestroyed) return fade;
        var obj = game.Create(ObjectName);
        obj.AddComponent<Canvas>().SortOrder = SortOrder;
        obj.AddComponent<UiRect>().Stretched();
        var cover = obj.AddComponent<Image>();
        cover.Color = Color.Black.WithAlpha(0f);
        var created = obj.AddComponent<CameraFade>();
        created._cover = cover;
        return created;
    }

    /// <summary>Fades from the present amount to <paramref name="amount"/> over <paramref name="seconds"/> of game time.</summary>
    public void FadeTo(float amount, float seconds)
    {
        _from = Amount;
        _to = Math.Clamp(amount, 0f, 1f);
        _startedAt = Time.time;
        _duration = MathF.Max(0f, seconds);
        if (_duration == 0f) Apply(_to);
    }

    public override void Update()
    {
        if (Amount == _to) return;
        var t = _duration <= 0f ? 1f : Math.Clamp((float)((Time.time - _startedAt) / _duration), 0f, 1f);
        Apply(_from + (_to - _from) * t);
    }

    private void Apply(float amount)
    {
        Amount = amount;
        _cover.Color = Color.Black.WithAlpha(amount);
    }
}
