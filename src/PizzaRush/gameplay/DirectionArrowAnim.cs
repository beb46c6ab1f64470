using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>Lights three arrow pieces one after another, <see cref="interval"/> seconds each, forever.</summary>
public sealed class DirectionArrowAnim : Behaviour
{
    public SceneObject[] Arrows = null!;
    public float interval = 0.7f;

    public override void Start() => one();

    public void one() => Step(0, nameof(two));
    public void two() => Step(1, nameof(three));
    public void three() => Step(2, nameof(one));

    private void Step(int lit, string next)
    {
        if (!Blinker.Light(Arrows, lit, 3)) return;
        Invoke(next, interval);
    }
}
