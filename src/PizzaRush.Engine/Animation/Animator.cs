using System.Numerics;

namespace PizzaRush.Engine;

public enum IKGoal { LeftHand, RightHand, LeftFoot, RightFoot }

/// <summary>
/// Named boolean parameters that pick what an object's <see cref="ClipAnimation"/> plays, and
/// the hand and foot goals of the inverse-kinematics pass.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly List<(string Parameter, bool Value, string Clip)> _transitions = new();
    private readonly (Vector3 Position, float PositionWeight, Quaternion Rotation, float RotationWeight)[] _goals =
        new (Vector3, float, Quaternion, float)[4];

    public IReadOnlyDictionary<string, bool> Parameters => _bools;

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
        var clips = SceneObject.GetComponent<ClipAnimation>();
        if (clips is null) return;
        foreach (var (parameter, wanted, clip) in _transitions)
            if (parameter == name && wanted == value && clips.CurrentClip != clip) clips.Play(clip);
    }

    public void SetIKPosition(IKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;
    public void SetIKPositionWeight(IKGoal goal, float weight) => _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0, 1);
    public void SetIKRotation(IKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;
    public void SetIKRotationWeight(IKGoal goal, float weight) => _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0, 1);
    public Vector3 GetIKPosition(IKGoal goal) => _goals[(int)goal].Position;
    public float GetIKPositionWeight(IKGoal goal) => _goals[(int)goal].PositionWeight;
    public Quaternion GetIKRotation(IKGoal goal) => _goals[(int)goal].Rotation;
    public float GetIKRotationWeight(IKGoal goal) => _goals[(int)goal].RotationWeight;
}
