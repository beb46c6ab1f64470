using PizzaRush.Engine;

namespace PizzaRush.Scenes.UI;

/// <summary>
/// Turns a radial image round and round on real time, so a loading indicator keeps moving while
/// game time stands still.
/// </summary>
public sealed class UiSpinner : Behaviour
{
    private Image? _image;
    private float _phase;

    /// <summary>Full turns a second.</summary>
    public float Speed { get; set; } = 0.8f;

    public override void Awake() => _image = GetComponent<Image>();

    public override void Update()
    {
        if (_image is null) return;
        _phase = (_phase + Time.unscaledDeltaTime * Speed) % 2f;
        // Fill up during the first turn, empty during the second: a ring chasing its tail.
        _image.FillAmount = _phase <= 1f ? _phase : 2f - _phase;
    }
}
