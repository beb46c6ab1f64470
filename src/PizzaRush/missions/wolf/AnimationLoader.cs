using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush;

/// <summary>
/// Plays the wolf's clips: from the throttle while <see cref="updateCheck"/> holds (walk forward,
/// walk backward, stand), and from the action controls, which take the clips over for a while
/// (scratch, eat, howl, then <see cref="restore"/>) or until <see cref="idle"/> (run). Walking
/// forward also sets the walking top speed and shows the run control; standing makes the wolf's
/// body kinematic so it cannot slide. The action flags stay up until the matching release. A dead
/// wolf stays down: the throttle no longer drives its clips nor its controller moves it.
/// </summary>
public sealed class AnimationLoader : Behaviour
{
    public const string Walk = "walk", Run = "run", IdleNormal = "idleNormal", StandBite = "standBite",
        GetHit = "getHit", HowlClip = "howl", Death = "death";
    public const float WalkSpeed = 20f, RunSpeed = 27f;

    /// <summary>The wolf model with the seven clips; its body and controller are on it or its nearest ancestor.</summary>
    public SceneObject wolf = null!;
    public bool updateCheck = true;
    /// <summary>The run control, shown only while the wolf walks forward.</summary>
    public SceneObject runbutton = null!;
    public bool isAttacking;
    public bool isEatting;
    public bool ishowling;
    public GamePlayManager gpm = null!;
    /// <summary>Whose axis named by the vehicle settings' throttle axis drives the clips.</summary>
    public OnScreenJoystick joystick = null!;

    private ClipAnimation _clips = null!;
    private RigidBody? _body;
    private VehicleController? _controller;
    private bool _dead;

    public override void Awake()
    {
        _clips = wolf.GetComponent<ClipAnimation>()!;
        _body = wolf.GetComponentInParent<RigidBody>();
        _controller = wolf.GetComponentInParent<VehicleController>();
    }

    public override void Update()
    {
        if (!updateCheck || _dead) return;
        var a = joystick.GetAxis(VehicleSettings.throttleAxis);
        if (a >= 0.1f && a <= 1f)
        {
            _clips.SetSpeed(Walk, 1f);
            Play(Walk);
            SetKinematic(false);
            SetMaxSpeed(WalkSpeed);
            runbutton.SetActive(true);
        }
        else if (a >= -1f && a <= -0.01f)
        {
            _clips.SetSpeed(Walk, -1f);
            Play(Walk);
            SetKinematic(false);
        }
        else
        {
            Play(IdleNormal);
            SetKinematic(true);
            runbutton.SetActive(false);
        }
    }

    public void run()
    {
        Play(Run);
        updateCheck = false;
        SetMaxSpeed(RunSpeed);
    }

    public void idle()
    {
        Play(IdleNormal);
        updateCheck = true;
    }

    public void scratch()
    {
        isAttacking = true;
        Action(StandBite, 0.75f);
    }

    public void notScratch()
    {
        isAttacking = false;
        GameConstants.hitonetime = false;
    }

    public void eat()
    {
        isEatting = true;
        Action(GetHit, 0.75f);
    }

    public void notEat() => isEatting = false;

    public void Howl()
    {
        ishowling = true;
        Action(HowlClip, 2.75f);
    }

    public void notHowl() => ishowling = false;

    public void restore() => updateCheck = true;

    public void Dead()
    {
        Play(Death);
        if (_dead) return;
        _dead = true;
        if (_controller is not null) _controller.Enabled = false;
        _body?.SetAtRest();
        SetKinematic(true);
    }

    public void levelcomplete() => gpm.LevelComplete();

    private void Action(string clip, float restoreAfter)
    {
        Play(clip);
        updateCheck = false;
        Invoke(nameof(restore), restoreAfter);
    }

    /// <summary>A clip that is already playing goes on where it is rather than starting over, so a clip asked for every frame still moves.</summary>
    private void Play(string clip)
    {
        if (_clips.CurrentClip != clip) _clips.Play(clip);
    }

    private void SetKinematic(bool kinematic)
    {
        if (_body is not null) _body.IsKinematic = kinematic;
    }

    private void SetMaxSpeed(float speed)
    {
        if (_controller is not null) _controller.maxSpeed = speed;
    }
}
