namespace PizzaRush.Engine;

/// <summary>
/// How the physics side tells that a transform moved and sets a body where its transform is,
/// shared by the registry (a body just made or switched on) and the pose sync around each step.
/// </summary>
internal static class BodyPose
{
    /// <summary>Sums the change counters from <paramref name="from"/> up to (not including) <paramref name="stopAt"/>: any move below it changes the sum.</summary>
    public static int Stamp(Transform from, Transform? stopAt)
    {
        var sum = 0;
        for (var t = from; t is not null && t != stopAt; t = t.Parent) sum += t.Version;
        return sum;
    }

    /// <summary>Sets the body at its transform and remembers that pose, so the pull after the step writes back only real motion.</summary>
    public static void Place(RigidBody rb)
    {
        var t = rb.Transform;
        rb.Body!.SetTransform(GroundPlane.ToPlane(t.Position), GroundPlane.PlaneAngleOf(t.Rotation));
        rb.WrittenPosition = rb.Body.Position;
        rb.WrittenAngle = rb.Body.Rotation;
        rb.PoseStamp = Stamp(t, null);
    }
}
