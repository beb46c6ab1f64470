using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Garbage;
using PizzaRush.World;

namespace PizzaRush;

/// <summary>
/// The garbage truck: its arm picks up the bin and drops it again ("isPick", then "isDrop" on the
/// truck's animator), the screen fades and driving resumes; the emptied bin is reported to the
/// level's objective tracker, and as its row says the level completes, the next destination shows,
/// or (a load for the depot) nothing changes. The civilian who put the bin out walks back on its
/// waypoints and is hidden. Every collision with traffic ("Enemy") costs 3 s of the countdown. The
/// whole sequence runs from the truck's own delayed calls; nothing guards it against a second start.
/// </summary>
public sealed class GarbageTruck : Behaviour
{
    public const string EnemyTag = "Enemy";
    public const float PickSeconds = 7f;
    public const float DropSeconds = 7f;
    /// <summary>From the start of the fade to the return, while the screen is nearly black.</summary>
    public const float FadeSeconds = 1.3f;
    public const float CompleteDelay = 1.5f;
    public const float Penalty = 3f;
    /// <summary>How high in the bin its bags sit once put in, metres over its foot: below the rim.</summary>
    private const float BinBagsInside = 0.3f;

    public GamePlayManager gpm = null!;
    public SceneObject civilian = null!;
    public SceneObject trashCan = null!;
    public SceneObject hooks = null!;
    public SceneObject garbage = null!;
    /// <summary>Shown when a bin emptied leaves more to empty, on a level whose bins come in turn.</summary>
    [Optional] public SceneObject? nextDestination;

    private Animator _anim = null!;

    public override void Awake() =>
        _anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"GarbageTruck \"{SceneObject.Path}\" needs an Animator for its arm.");

    public void pickUpGarbage()
    {
        trashCan.Transform.SetParent(hooks.Transform);
        // The bags put out beside the bin go in with it: lifted, tipped and emptied with the bin.
        garbage.Transform.SetParent(trashCan.Transform, keepWorldPose: false);
        garbage.Transform.LocalPosition = new System.Numerics.Vector3(0f, BinBagsInside, 0f);
        garbage.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        _anim.SetBool("isPick", true);
        Invoke(nameof(dropGarbage), PickSeconds);
    }

    public void dropGarbage()
    {
        _anim.SetBool("isDrop", true);
        Invoke(nameof(startFade), DropSeconds);
    }

    public void startFade()
    {
        gpm.fadeIn(1.5f);
        Invoke(nameof(returnToGame), FadeSeconds);
    }

    public void returnToGame()
    {
        trashCan.Transform.SetParent(Transform);
        trashCan.SetActive(false);
        garbage.SetActive(false);
        var ride = PlayerRide.Of(gpm).Chosen;
        ride?.Camera.SetActive(true);
        gpm.mainCanvas.SetActive(true);
        if (ride?.Body.GetComponent<RigidBody>() is { } body) body.IsKinematic = false;
        switch (ObjectiveTracker.Of(Game).Report(GarbageLevels.BinEmptied))
        {
            case GoalProgress.Met: Invoke(nameof(Complete), CompleteDelay); break;
            case GoalProgress.Counted: nextDestination?.SetActive(true); break;
        }
    }

    public void CivilianReturn()
    {
        var anim = CivilianHas<Animator>();
        anim.SetBool("isIdle", true);
        anim.SetBool("isWalking", true);
        CivilianHas<MyWayPoint>().reverse = true;
        Invoke(nameof(CivilianReturn2), 0.5f);
    }

    public void CivilianReturn2()
    {
        CivilianHas<MyWayPoint>().go = true;
        Invoke(nameof(CivilianReturn3), 4.5f);
    }

    public void CivilianReturn3() => civilian.SetActive(false);

    public void Complete() => gpm.LevelComplete();

    public void Fail() => gpm.GameOver();

    public void hidetimeImg() { }

    private T CivilianHas<T>() where T : Component =>
        civilian.GetComponent<T>() ?? throw new InvalidOperationException($"GarbageTruck \"{SceneObject.Path}\": the civilian \"{civilian.Path}\" needs a {typeof(T).Name}.");

    public override void OnCollisionEnter(Collision collision)
    {
        Log.Write("test");
        // The tag may sit on the collider's object or on the body it belongs to (a vehicle's part).
        if (collision.SceneObject.Tag != EnemyTag && collision.RigidBody?.SceneObject.Tag != EnemyTag) return;
        gpm.time.timeLeft -= Penalty;
        Invoke(nameof(hidetimeImg), 1f);
    }
}
