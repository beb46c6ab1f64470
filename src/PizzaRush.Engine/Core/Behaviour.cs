namespace PizzaRush.Engine;

/// <summary>
/// The game's code attached to a scene object. Moments, in the order of a frame:
/// scene load (<see cref="Awake"/> then <see cref="OnEnable"/> for every active object),
/// <see cref="Start"/> (once, before the first <see cref="Update"/>), fixed steps with the trigger
/// and collision moments, <see cref="Update"/>, due delayed calls and routines,
/// <see cref="LateUpdate"/>, <see cref="OnAnimatorIK"/>, draw, deferred destroys.
/// <see cref="OnDisable"/> runs when the object or the behaviour is switched off,
/// <see cref="OnApplicationQuit"/> when the application quits.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    /// <summary>Bumped whenever the behaviour stops taking part, ending its routines.</summary>
    internal int RoutineEpoch;
    internal BehaviourMoments Moments = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Game.EnabledChanged(this);
        }
    }

    protected override bool EnabledSelf => _enabled;

    protected GameClock Time => Game.Time;
    protected InputState Input => Game.Input;
    protected PreferenceStore Prefs => Game.Prefs;
    protected GameSettings Settings => Game.Settings;
    protected SceneRegistry Scenes => Game.Scenes;
    protected GameLog Log => Game.Log;
    protected PhysicsWorld Physics => Game.Physics;
    protected ApplicationHost Application => Game.Application;
    protected Scene Scene => Game.Scene;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
    public virtual void OnAnimatorIK(int layer) { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnDestroy() { }

    /// <summary>
    /// Calls this behaviour's method <paramref name="methodName"/> after <paramref name="delay"/> seconds
    /// of game time. It runs even if the object is switched off meanwhile; only the end of the scene
    /// (or destroying the object) drops it. An unknown name fails here, at request time.
    /// </summary>
    public void Invoke(string methodName, float delay) => Game.Scheduler.Invoke(this, methodName, delay);

    /// <summary>Runs a routine that stops for good when this behaviour's object is switched off.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Game.Scheduler.StartRoutine(this, routine);

    /// <summary>Destroys an object at the end of the frame.</summary>
    protected static void Destroy(SceneObject target) => target.Destroy();

    internal override void LiveChanged(bool live) => Game.Lifecycle.LiveChanged(this, live);
}
