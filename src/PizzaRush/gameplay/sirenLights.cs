/*
 * Each step hands one lamp index to Blinker and schedules its successor by name, the fourth naming
 * the first again.
 */
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>Lights four lamps one after another, 0.1 s each, forever.</summary>
public sealed class sirenLights : Behaviour
{
    public SceneObject[] siren = null!;

    public override void Start() => first();

    public void first() => Step(0, nameof(second));
    public void second() => Step(1, nameof(third));
    public void third() => Step(2, nameof(forth));
    public void forth() => Step(3, nameof(first));

    private void Step(int lit, string next)
    {
        // On false nothing more is scheduled, so the cycle stops here.
        if (!Blinker.Light(siren, lit, 4)) return;
        Invoke(next, 0.1f);
    }
}
