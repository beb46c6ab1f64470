using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Points the plough's guide arrows at the nearest snow pile still lying in the streets, looking
/// again a few times a second, so the arrow, the minimap's route and the distance panel always
/// lead to the closest work.
/// </summary>
public sealed class NearestSnow : Behaviour
{
    public SceneObject vehicle = null!;
    public MyLookAt[] arrows = null!;
    public SceneObject[] piles = null!;
    public float interval = 0.25f;

    public override void Start() => StartRoutine(Look());

    private IEnumerator<Wait> Look()
    {
        while (true)
        {
            Aim();
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>The nearest pile on the ground plane; a cleared pile is gone from the scene.</summary>
    public void Aim()
    {
        var from = vehicle.Transform.Position;
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var pile in piles)
        {
            if (pile.IsDestroyed || !pile.ActiveInHierarchy) continue;
            var d = pile.Transform.Position - from;
            var distance = d.X * d.X + d.Z * d.Z;
            if (distance >= best) continue;
            best = distance;
            nearest = pile.Transform;
        }
        if (nearest is null) return;
        foreach (var arrow in arrows)
            if (arrow.target != nearest) arrow.target = nearest;
    }
}
