using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// A hare's beam of light, so it is found across a meadow among the flowers and followed as it
/// runs, stands over it until the wolf has eaten it; then the hare goes too, so the meal is
/// plainly over. The hare's own object stays, as its behaviours expect.
/// </summary>
public sealed class PreyBeacon : Behaviour
{
    public RabitAnimator rabbit = null!;
    /// <summary>The hare's model.</summary>
    public SceneObject body = null!;
    public SceneObject beam = null!;

    public override void Update()
    {
        var eaten = rabbit.oneTimeLevelCheck;
        if (beam.ActiveSelf == eaten) beam.SetActive(!eaten);
        if (body.ActiveSelf == eaten) body.SetActive(!eaten);
    }
}
