using System.Numerics;

namespace PizzaRush.Engine;

public enum IKGoal { LeftHand, RightHand, LeftFoot, RightFoot }

/// <summary>
/// Named boolean parameters that pick what an object's <see cref="ClipAnimation"/> plays, and
/// the hand and foot goals of the inverse-kinematics pass. Goals keep their values from frame to
/// frame. After every behaviour's <see cref="Behaviour.OnAnimatorIK"/> the pass bends each limb
/// bound with <see cref="BindLimb"/> toward its goal by the goal's weight; a goal without a
/// bound limb is only recorded.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly List<(string Parameter, bool Value, string Clip)> _transitions = new();
    private readonly (Vector3 Position, float Weight)[] _goals = new (Vector3, float)[4];
    private readonly IKLimb?[] _limbs = new IKLimb?[4];

    private string? _finalParameter;
    private bool _ended;

    /// <summary>The clip animation the parameters play: the one on this object unless set (a model on a child).</summary>
    public ClipAnimation? Clips { get; set; }

    /// <summary>
    /// Once <paramref name="parameter"/> is set to true, the clip it plays is the last: later
    /// parameters are still recorded but play nothing, as a death has no way back.
    /// </summary>
    public Animator EndsWhen(string parameter)
    {
        _finalParameter = parameter;
        return this;
    }

    /// <summary>When <paramref name="parameter"/> is set to <paramref name="value"/>, play <paramref name="clip"/>.</summary>
    public Animator When(string parameter, bool value, string clip)
    {
        _transitions.Add((parameter, value, clip));
        _bools.TryAdd(parameter, false);
        return this;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        if (_ended) return;
        if (value && name == _finalParameter) _ended = true;
        var clips = Clips ?? SceneObject.GetComponent<ClipAnimation>();
        if (clips is null) return;
        foreach (var (parameter, wanted, clip) in _transitions)
            if (parameter == name && wanted == value && clips.CurrentClip != clip) clips.Play(clip);
    }

    /// <summary>
    /// Names the joints a goal moves: <paramref name="upper"/> (shoulder, hip) and
    /// <paramref name="middle"/> (elbow, knee) turn so that <paramref name="end"/> (hand, foot)
    /// reaches the goal; <paramref name="bendHint"/> is the way the middle joint bends, in the frame
    /// of the upper joint's parent (backward for an elbow, forward for a knee).
    /// </summary>
    public Animator BindLimb(IKGoal goal, Transform upper, Transform middle, Transform end, Vector3 bendHint)
    {
        if (middle.Parent != upper || !IsBelow(end, middle))
            throw new ArgumentException($"{SceneObject.Path}: the {goal} limb must run upper > middle > end ('{upper.SceneObject.Name}', '{middle.SceneObject.Name}', '{end.SceneObject.Name}').");
        _limbs[(int)goal] = new IKLimb(upper, middle, end, bendHint);
        if (IsLive) Game.LimbsChanged(this, true);
        return this;
    }

    // Only live animators with limbs take part in the pass: a scene may hold hundreds of rigged
    // figures switched off in cut-scenes, and looking at each every frame adds up.
    internal override void LiveChanged(bool live) => Game.LimbsChanged(this, live && HasAnyLimb);

    internal override void Destroyed() => Game.LimbsChanged(this, false);

    private bool HasAnyLimb => Array.Exists(_limbs, static l => l is not null);

    /// <summary>The inverse-kinematics pass for this animator: every bound limb toward its goal.</summary>
    internal void ApplyGoals()
    {
        for (var i = 0; i < _limbs.Length; i++)
        {
            if (_limbs[i] is not { } limb) continue;
            var (position, weight) = _goals[i];
            limb.Solve(position, weight);
        }
    }

    private static bool IsBelow(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    public void SetIKPosition(IKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;
    public void SetIKPositionWeight(IKGoal goal, float weight) => _goals[(int)goal].Weight = Math.Clamp(weight, 0, 1);
}
