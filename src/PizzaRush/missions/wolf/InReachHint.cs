using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Tells the player when a scratch would land: a note over the action buttons, in the player's
/// own scratch binding, while a living hare is within the wolf's reach or a living bear is at its
/// throat. Nothing else on screen says how near is near enough, and a fleeing hare allows only a
/// moment. The note of a hare that is down takes the same place, so this one gives way to it.
/// </summary>
public sealed class InReachHint : Behaviour
{
    public SceneObject wolf = null!;
    public RabitAnimator[] rabbits = [];
    public BearAnimator[] bears = [];
    public SceneObject note = null!;
    /// <summary>How near a hare's middle the wolf's middle must be for a scratch to count, metres.</summary>
    public float hareReach = 4.8f;
    /// <summary>How near a bear's middle, metres: about where the two bodies touch.</summary>
    public float bearReach = 4f;

    public override void Update()
    {
        var at = wolf.Transform.Position;
        var shown = false;
        foreach (var rabbit in rabbits)
            if (!rabbit.rabbitDead && Within(rabbit.SceneObject, at, hareReach)) shown = true;
        foreach (var bear in bears)
            if (!bear.bearDead && Within(bear.SceneObject, at, bearReach)) shown = true;
        if (note.ActiveSelf != shown) note.SetActive(shown);
    }

    private static bool Within(SceneObject animal, Vector3 at, float reach)
    {
        if (!animal.ActiveInHierarchy) return false;
        var gap = animal.Transform.Position - at;
        return gap.X * gap.X + gap.Z * gap.Z < reach * reach;
    }
}
