using PizzaRush.Engine;
using PizzaRush.Frontend;

namespace PizzaRush.Hud;

/// <summary>
/// Tells the player, under the countdown and in the player's own scratch binding, what the
/// fight needs now: while a scratch would land on a living hare or bear (the wolf inside its
/// reach, as the physics has it), that it is in reach and how many more scratches bring it down;
/// while a struck hare runs, to go after it. Nothing else on screen says how near is near enough,
/// and a fleeing hare allows only a moment. The note of a hare that is down takes the same place,
/// so this one gives way to it.
/// </summary>
public sealed class InReachHint : Behaviour
{
    public RabitAnimator[] rabbits = [];
    public BearAnimator[] bears = [];
    public SceneObject note = null!;
    /// <summary>The note of a hare that is down, which takes this one's place.</summary>
    public SceneObject preyDown = null!;
    /// <summary>The wolf's legs: running this close, it would be past the hare before a look and a key.</summary>
    public PizzaRush.Platform.VehicleController wolf = null!;
    /// <summary>Within this of a living hare, metres, a running wolf is told to walk up to it.</summary>
    public float slowWithin = 22f;

    private const string WalkUp = "Close! Let go of {Run} and walk up to it";

    // One wording for each state and each count left, made once: the note is rewritten only when it changes.
    private readonly string[] _inReach = Wordings((n, first) => n == 1 ? "In reach! Tap {Scratch} to scratch: 1 more brings it down"
        : $"In reach! Tap {{Scratch}} to scratch: {n} {(first ? "scratches" : "more")} bring it down");
    private readonly string[] _after = Wordings((n, _) => $"After it! Catch up and tap {{Scratch}} again: {n} more");
    private DeviceHint _words = null!;
    private string? _said;
    private WolfReach?[] _rabbitReach = [];
    private WolfReach?[] _bearReach = [];

    public override void Awake() => _words = note.GetComponent<DeviceHint>()!;

    public override void Update()
    {
        var wording = Wording();
        var shown = wording is not null && !preyDown.ActiveSelf;
        if (shown && !ReferenceEquals(wording, _said))
        {
            _said = wording;
            _words.Say(wording!, wording!, "");
        }
        if (note.ActiveSelf != shown) note.SetActive(shown);
    }

    private string? Wording()
    {
        if (_bearReach.Length != bears.Length) _bearReach = Array.ConvertAll(bears, b => b.GetComponent<WolfReach>());
        if (_rabbitReach.Length != rabbits.Length) _rabbitReach = Array.ConvertAll(rabbits, r => r.GetComponent<WolfReach>());
        for (var i = 0; i < bears.Length; i++)
            if (!bears[i].bearDead && InReach(bears[i], _bearReach[i])) return _inReach[Left(BearAnimator.HitsToKill)];
        var fleeing = false;
        for (var i = 0; i < rabbits.Length; i++)
        {
            var rabbit = rabbits[i];
            if (rabbit.rabbitDead || !rabbit.SceneObject.ActiveInHierarchy) continue;
            if (InReach(rabbit, _rabbitReach[i])) return _inReach[Left(RabitAnimator.HitsToKill)];
            fleeing |= rabbit.wolfDetected;
        }
        if (wolf.Speed > AnimationLoader.WalkSpeed + 1f && HareWithin(slowWithin)) return WalkUp;
        return fleeing ? _after[Left(RabitAnimator.HitsToKill)] : null;
    }

    private bool HareWithin(float metres)
    {
        var at = wolf.Transform.Position;
        foreach (var rabbit in rabbits)
        {
            if (rabbit.rabbitDead || !rabbit.SceneObject.ActiveInHierarchy) continue;
            var gap = rabbit.Transform.Position - at;
            if (gap.X * gap.X + gap.Z * gap.Z < metres * metres) return true;
        }
        return false;
    }

    private static bool InReach(Behaviour animal, WolfReach? reach) => animal.SceneObject.ActiveInHierarchy && reach is { WolfInReach: true };

    /// <summary>Scratches still wanted of the shared count, at least one.</summary>
    private static int Left(int toKill) => Math.Clamp(toKill - GameConstants.hitCount, 1, toKill);

    /// <summary>The wordings for each count left, 1 to a bear's; the count of a whole fight (a hare's or a bear's) is its first.</summary>
    private static string[] Wordings(Func<int, bool, string> say)
    {
        var all = new string[BearAnimator.HitsToKill + 1];
        for (var n = 1; n < all.Length; n++) all[n] = say(n, n is RabitAnimator.HitsToKill or BearAnimator.HitsToKill);
        return all;
    }
}
