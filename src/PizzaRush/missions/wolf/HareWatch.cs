using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Models;

namespace PizzaRush;

/// <summary>
/// A hare's watcher that sees the wolf sets it running ("isRun"), but only a scratch sends it off
/// along its path: until then it ran flat out on the spot, which a player took for the hare
/// bolting. While it is not on its way, it sits up and watches instead; once struck it runs.
/// </summary>
public sealed class HareWatch : Behaviour
{
    public ClipAnimation clips = null!;
    public SplinePathFollower path = null!;

    public override void LateUpdate()
    {
        if (clips.CurrentClip == RabbitClips.Run && (!path.IsMoving || path.ReachedEnd)) clips.Play(RabbitClips.Watch);
    }
}
