using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Pins both hands of an animated figure to two targets during the animator's
/// inverse-kinematics pass; hand rotations and the feet stay the animation's.
/// </summary>
public sealed class IKHandling : Behaviour
{
    /// <summary>0 leaves the hands to the animation, 1 puts them exactly on the targets.</summary>
    public float IKWeight = 1f;
    public Transform IKRightTarget = null!;
    public Transform IKLeftTarget = null!;

    private Animator? anim;

    public override void Start() => anim = GetComponent<Animator>();

    public override void OnAnimatorIK(int layer)
    {
        if (anim is null) return;
        anim.SetIKPositionWeight(IKGoal.RightHand, IKWeight);
        anim.SetIKPosition(IKGoal.RightHand, IKRightTarget.Position);
        anim.SetIKPositionWeight(IKGoal.LeftHand, IKWeight);
        anim.SetIKPosition(IKGoal.LeftHand, IKLeftTarget.Position);
    }
}
