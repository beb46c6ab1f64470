using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Knows whether the wolf stands where a scratch counts on this animal: inside a hare's trigger
/// volume, or touching a bear. The physics reports it every step while it holds, so the moment is
/// kept a little longer than a step; what the player is told then matches what a scratch does,
/// whichever way round the wolf stands (its nose reaches further than its flank).
/// </summary>
public sealed class WolfReach : Behaviour
{
    /// <summary>How long after the last step that found the wolf in reach it still counts, seconds: a little over two steps.</summary>
    private const float Linger = 0.05f;

    private float _lastSeen = float.NegativeInfinity;

    public bool WolfInReach => Time.time - _lastSeen <= Linger;

    public override void OnTriggerStay(Collider other) => Saw(other.SceneObject);

    public override void OnCollisionStay(Collision collision) => Saw(collision.SceneObject);

    private void Saw(SceneObject other)
    {
        if (other.CompareTag("Player")) _lastSeen = Time.time;
    }
}
