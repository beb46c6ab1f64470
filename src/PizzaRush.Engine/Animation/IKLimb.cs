using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// A two-joint limb (shoulder and elbow, hip and knee) that the inverse-kinematics pass bends so
/// its end (hand, foot) reaches a goal. The goal is blended from where the animation put the end
/// toward the target by the goal's weight, so a weight of 0 leaves the animated pose untouched and
/// 1 puts the end on the target whenever the limb is long enough; a target out of reach gets the
/// limb stretched straight toward it. The middle joint bends toward the bend hint, given in the frame of
/// the upper joint's parent.
/// </summary>
internal sealed class IKLimb(Transform upper, Transform middle, Transform end, Vector3 bendHint)
{
    private const float Slack = 1e-4f;

    private readonly Joint _upper = new(upper);
    private readonly Joint _middle = new(middle);
    private readonly Joint _end = new(end);

    public Transform Upper => upper;
    public void Solve(Vector3 target, float weight)
    {
        // A limb switched off is not drawn: bending it would be work nobody sees.
        if (!upper.SceneObject.ActiveInHierarchy) return;
        // A joint that still holds what this pass wrote last frame was not posed since (no clip
        // drives it, or none played): its animated pose is the one it had before that write. Without
        // this, a weight below 1 would creep further toward the target every frame.
        _upper.BackToAnimation();
        _middle.BackToAnimation();
        _end.BackToAnimation();
        if (weight <= 0) return;

        _upper.RememberAnimation();
        _middle.RememberAnimation();
        _end.RememberAnimation();
        Reach(Vector3.Lerp(end.Position, target, weight));
        _upper.RememberWrite();
        _middle.RememberWrite();
        _end.RememberWrite();
    }

    private void Reach(Vector3 goal)
    {
        var shoulder = upper.Position;
        var elbow = middle.Position;
        var hand = end.Position;
        var a = Vector3.Distance(shoulder, elbow);
        var b = Vector3.Distance(elbow, hand);
        var toGoal = goal - shoulder;
        var reach = toGoal.Length();
        if (a < Slack || b < Slack || reach < Slack) return;
        var dir = toGoal / reach;
        reach = Math.Clamp(reach, MathF.Abs(a - b) + Slack, a + b - Slack);

        var hint = upper.Parent is { } parent ? parent.TransformDirection(bendHint) : bendHint;
        var pole = hint - dir * Vector3.Dot(hint, dir);
        if (pole.LengthSquared() < 1e-10f) pole = AnyPerpendicular(dir);
        pole = Vector3.Normalize(pole);

        // The elbow sits where the two bone lengths meet (law of cosines), on the side of the pole.
        var cosShoulder = Math.Clamp((a * a + reach * reach - b * b) / (2 * a * reach), -1f, 1f);
        var sinShoulder = MathF.Sqrt(1 - cosShoulder * cosShoulder);
        var wantedElbow = shoulder + a * (cosShoulder * dir + sinShoulder * pole);
        Turn(upper, elbow - shoulder, wantedElbow - shoulder);
        var bentElbow = middle.Position;
        Turn(middle, end.Position - bentElbow, shoulder + dir * reach - bentElbow);
    }

    /// <summary>Turns a joint in the world so that <paramref name="from"/> comes to point along <paramref name="to"/>.</summary>
    private static void Turn(Transform joint, Vector3 from, Vector3 to) => joint.Rotation = FromTo(from, to) * joint.Rotation;

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    internal static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var u = Vector3.Normalize(from);
        var v = Vector3.Normalize(to);
        var dot = Vector3.Dot(u, v);
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(AnyPerpendicular(u), MathF.PI);
        var axis = Vector3.Cross(u, v);
        return Quaternion.Normalize(new Quaternion(axis, 1 + dot));
    }

    private static Vector3 AnyPerpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));

    /// <summary>A joint's animated local rotation and the one this pass last wrote over it.</summary>
    private sealed class Joint(Transform transform)
    {
        private Quaternion _animated;
        private Quaternion _written;
        private bool _wrote;

        public void BackToAnimation()
        {
            if (_wrote && transform.LocalRotation == _written) transform.LocalRotation = _animated;
            _wrote = false;
        }

        public void RememberAnimation() => _animated = transform.LocalRotation;

        public void RememberWrite()
        {
            _written = transform.LocalRotation;
            _wrote = true;
        }
    }
}
