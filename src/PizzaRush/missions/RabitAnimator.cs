using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// A rabbit of the wolf missions. So far only what a watcher needs: <see cref="isrun"/> sets the
/// animator's "isRun", the rabbit's flight.
/// </summary>
public sealed class RabitAnimator : Behaviour
{
    private Animator? _anim;

    public override void Awake() => _anim = GetComponent<Animator>();

    public void isrun() => _anim?.SetBool("isRun", true);
}
