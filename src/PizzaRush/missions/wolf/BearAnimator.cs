using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush;

/// <summary>
/// A bear of the wolf missions. Once the wolf has come within <see cref="maxRange"/> it chases it
/// for good with its navigation agent; touching the wolf it stops and attacks (once per new
/// contact, at least <see cref="timeBetweenAttacks"/> apart), and it chases again when the contact
/// ends. Six counted hits kill it; the kill is reported to the level's objective tracker, and a
/// bear whose kill leaves more to do vanishes a while later.
/// </summary>
public sealed class BearAnimator : Behaviour
{
    public const int HitsToKill = 6;

    /// <summary>The wolf object that carries <see cref="PlayerHealth"/> and <see cref="AnimationLoader"/>.</summary>
    public SceneObject targetWolf = null!;
    public bool wolfDetected;
    public GamePlayManager gpm = null!;
    public float maxRange;
    public float distance;
    public bool onetime;
    public float timer;
    public float timeBetweenAttacks = 2f;
    public int attackDamage = 10;
    public bool oneTimeLevelCheck;
    public bool bearDead;

    private NavAgent _agent = null!;
    private Animator _anim = null!;
    private RigidBody _body = null!;
    private PlayerHealth _health = null!;
    private AnimationLoader _wolfClips = null!;

    public override void Awake()
    {
        _agent = GetComponent<NavAgent>()!;
        _anim = GetComponent<Animator>()!;
        _body = GetComponent<RigidBody>()!;
        _health = targetWolf.GetComponent<PlayerHealth>()!;
        _wolfClips = targetWolf.GetComponentInParent<AnimationLoader>()!;
    }

    public override void Update()
    {
        timer += Time.deltaTime;
        distance = System.Numerics.Vector3.Distance(targetWolf.Transform.Position, Transform.Position);
        if (wolfDetected)
        {
            _agent.SetDestination(targetWolf.Transform.Position);
            if (!onetime)
            {
                _anim.SetBool("isRun", true);
                onetime = true;
            }
        }
        if (distance < maxRange) wolfDetected = true;
        if (_health.currentHealth <= 0) _wolfClips.Dead();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag("Player")) return;
        _agent.IsStopped = true;
        _anim.SetBool("isRun", false);
        _anim.SetBool("isAttack", true);
        _body.IsKinematic = true;
        if (timer >= timeBetweenAttacks) Attack();
        Log.Write("ontrigger Enter Function");
    }

    public override void OnCollisionStay(Collision collision)
    {
        if (!_wolfClips.isAttacking) return;
        CountedHit.Register();
        if (GameConstants.hitCount != HitsToKill) return;
        _anim.SetBool("isDead", true);
        GameConstants.hitCount = 0;
        bearDead = true;
        _body.IsKinematic = true;
        if (oneTimeLevelCheck) return;
        // The level's row says how many bears it asks for; a bear that leaves more to kill vanishes.
        switch (ObjectiveTracker.Of(Game).Report(WolfLevels.BearKilled))
        {
            case GoalProgress.Met: Invoke(nameof(levelcomplete), 3f); break;
            case GoalProgress.Counted: Invoke(nameof(dead), 3f); break;
        }
        oneTimeLevelCheck = true;
    }

    public override void OnCollisionExit(Collision collision)
    {
        if (!collision.SceneObject.CompareTag("Player") || bearDead) return;
        _agent.IsStopped = false;
        _anim.SetBool("isRun", true);
        _anim.SetBool("isAttack", false);
        _body.IsKinematic = false;
    }

    /// <summary>The first bear of a two-bear level vanishes a while after its death.</summary>
    public void dead() => SceneObject.SetActive(false);

    public void levelcomplete() => gpm.LevelComplete();

    private void Attack()
    {
        timer = 0f;
        if (_health.currentHealth <= 0 || bearDead) return;
        _health.TakeDamage(attackDamage);
    }
}
