using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Points the plough's guide arrows at the nearest snow pile still lying in the streets, looking
/// again a few times a second, so the arrow, the minimap's route and the distance panel always
/// lead to the closest work, ahead of the plough by preference.
/// </summary>
public sealed class NearestSnow : Behaviour
{
    public SceneObject vehicle = null!;
    public MyLookAt[] arrows = null!;
    public SceneObject[] piles = null!;
    public float interval = 0.25f;

    public override void Start() => StartRoutine(Look());

    // A pile just cleared: the next one at once, so the arrow and the distance never point at nothing.
    public override void Update()
    {
        if (arrows.Length > 0 && arrows[0].target is { } target && target.SceneObject.IsDestroyed) Aim();
    }

    private IEnumerator<Wait> Look()
    {
        while (true)
        {
            Aim();
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>How many times farther a pile behind the plough counts than one ahead: turning back for it costs more.</summary>
    public float behindCost = 3f;

    /// <summary>
    /// The nearest pile on the ground plane, a pile behind counting <see cref="behindCost"/> times
    /// its distance, so the arrow keeps to the work ahead rather than flick back to a pile just
    /// passed in the other lane. A cleared pile is gone from the scene.
    /// </summary>
    public void Aim()
    {
        var from = vehicle.Transform.Position;
        var ahead = vehicle.Transform.Forward;
        var behindSquared = behindCost * behindCost;
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var pile in piles)
        {
            if (pile.IsDestroyed || !pile.ActiveInHierarchy) continue;
            var d = pile.Transform.Position - from;
            var distance = d.X * d.X + d.Z * d.Z;
            if (d.X * ahead.X + d.Z * ahead.Z < 0f) distance *= behindSquared;
            if (distance >= best) continue;
            best = distance;
            nearest = pile.Transform;
        }
        if (nearest is null) return;
        foreach (var arrow in arrows)
            if (arrow.target != nearest) arrow.target = nearest;
    }
}
