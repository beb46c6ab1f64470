using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush;

/// <summary>
/// A rabbit of the wolf missions. The first attack that reaches it inside its trigger volume
/// sends it off along its escape path (a watcher that sees the wolf starts its run too); the
/// fourth counted hit kills it. Eating next to a dead rabbit is reported to the level's objective
/// tracker.
/// </summary>
public sealed class RabitAnimator : Behaviour
{
    public const int HitsToKill = 4;

    public bool wolfDetected;
    public bool rabbitDead;
    public GamePlayManager gpm = null!;
    /// <summary>The wolf whose eating is watched.</summary>
    public AnimationLoader wolf = null!;
    public bool oneTimeLevelCheck;

    private Animator? _anim;
    private RigidBody? _body;
    private SplinePathFollower? _path;

    public override void Awake()
    {
        _anim = GetComponent<Animator>();
        _body = GetComponent<RigidBody>();
        _path = GetComponent<SplinePathFollower>();
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        var attacker = other.SceneObject.GetComponentInParent<AnimationLoader>();
        if (attacker is { isAttacking: true })
        {
            if (!wolfDetected)
            {
                _path?.StartMoving();
                isrun();
                wolfDetected = true;
            }
            CountedHit.Register();
            if (GameConstants.hitCount == HitsToKill)
            {
                _path?.StopMoving();
                isdead();
                GameConstants.hitCount = 0;
            }
        }
        if (wolf.isEatting && rabbitDead && !oneTimeLevelCheck) JudgeMeal();
    }

    private void JudgeMeal()
    {
        if (ObjectiveTracker.Of(Game).Report(WolfLevels.HareEaten) == GoalProgress.Met) Invoke(nameof(levelcomplete), 3f);
        oneTimeLevelCheck = true;
    }

    public void isrun() => _anim?.SetBool("isRun", true);

    public void isdead()
    {
        _anim?.SetBool("isDead", true);
        rabbitDead = true;
        if (_body is not null) _body.IsKinematic = true;
    }

    public void isidle() => _anim?.SetBool("isIdle", true);

    public void ishop() => _anim?.SetBool("isHop", true);

    public void levelcomplete() => gpm.LevelComplete();
}
