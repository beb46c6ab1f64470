using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Points the wolf's guide arrow, and so the minimap's pin and the distance reading, at the
/// nearest thing the level still asks for: a hare not yet eaten, a bear still alive, a howl zone
/// not yet howled in. With nothing left it lets go of the arrow and hides it, rather than leave
/// it pointing at nothing while the level winds up. Right on top of the target (in a howl zone,
/// beside the hare) the arrow goes too, rather than point down at the wolf itself.
/// </summary>
public sealed class WolfGuide : Behaviour
{
    public SceneObject wolf = null!;
    public MyLookAt arrow = null!;
    public RabitAnimator[] rabbits = [];
    public BearAnimator[] bears = [];
    public WolfHawl[] zones = [];
    /// <summary>Nearer than this to its target, metres, the arrow is not shown.</summary>
    public float hideWithin = 8f;

    public override void Update()
    {
        var from = wolf.Transform.Position;
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var rabbit in rabbits)
            if (!rabbit.oneTimeLevelCheck) Consider(rabbit.SceneObject, from, ref nearest, ref best);
        foreach (var bear in bears)
            if (!bear.bearDead) Consider(bear.SceneObject, from, ref nearest, ref best);
        foreach (var zone in zones)
            if (!zone.oneTimeLevelCheck) Consider(zone.SceneObject, from, ref nearest, ref best);
        arrow.target = nearest;
        // Photo mode hides and restores the arrow itself while the clock stands still.
        if (Time.timeScale <= 0f) return;
        var shown = nearest is not null && best > hideWithin * hideWithin;
        if (arrow.SceneObject.ActiveSelf != shown) arrow.SceneObject.SetActive(shown);
    }

    private static void Consider(SceneObject target, Vector3 from, ref Transform? nearest, ref float best)
    {
        if (!target.ActiveInHierarchy) return;
        var gap = target.Transform.Position - from;
        var distance = gap.X * gap.X + gap.Z * gap.Z;
        if (distance >= best) return;
        best = distance;
        nearest = target.Transform;
    }
}
