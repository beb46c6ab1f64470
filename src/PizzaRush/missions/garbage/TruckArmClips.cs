using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The garbage truck's arm: "pick" (7 s) grips the bin, lifts it up the mast, turns it over the
/// hopper and shakes it empty; "drop" turns it back, sets it down and lets go, then waits, so the
/// arm rests while the screen fades. An animator plays them on "isPick" and "isDrop".
/// </summary>
public static class TruckArmClips
{
    public const string Pick = "pick", Drop = "drop";
    public const float PickLength = 7f;
    public const float DropLength = 9f;

    /// <summary>
    /// Gives <paramref name="owner"/> the arm's clips and the animator that plays them, for a truck
    /// model at <paramref name="modelPath"/> below it ("" when the owner is the model).
    /// </summary>
    public static Animator AddTo(SceneObject owner, string modelPath)
    {
        var prefix = modelPath.Length == 0 ? "" : modelPath + "/";
        var clips = owner.GetComponent<ClipAnimation>() ?? owner.AddComponent<ClipAnimation>();
        clips.Add(BuildPick(prefix));
        clips.Add(BuildDrop(prefix));
        var anim = owner.GetComponent<Animator>() ?? owner.AddComponent<Animator>();
        anim.When("isPick", true, Pick).When("isDrop", true, Drop);
        return anim;
    }

    private static AnimationClip BuildPick(string prefix)
    {
        var lift = TruckModel.ArmLift;
        var tip = TruckModel.TipAngle;
        return new AnimationClip(Pick, PickLength,
        [
            Fingers(prefix + TruckModel.FingerL, -1, (0f, TruckModel.FingerOpen), (0.8f, TruckModel.FingerShut)),
            Fingers(prefix + TruckModel.FingerR, 1, (0f, TruckModel.FingerOpen), (0.8f, TruckModel.FingerShut)),
            Slide(prefix + TruckModel.Arm, (0f, 0f), (1.0f, 0f), (3.0f, lift)),
            Roll(prefix + TruckModel.Tipper, (0f, 0f), (3.0f, 0f), (4.6f, tip), (4.9f, tip - 18f), (5.2f, tip), (5.5f, tip - 14f), (5.8f, tip)),
            Falling(prefix + TruckModel.Spill[0], 4.5f, new(0.55f, 0f, -0.1f), 0.42f),
            Falling(prefix + TruckModel.Spill[1], 4.95f, new(0.45f, 0f, 0.15f), 0.36f),
            Falling(prefix + TruckModel.Spill[2], 5.3f, new(0.65f, 0f, 0.05f), 0.4f),
        ]);
    }

    private static AnimationClip BuildDrop(string prefix)
    {
        var lift = TruckModel.ArmLift;
        var tip = TruckModel.TipAngle;
        return new AnimationClip(Drop, DropLength,
        [
            Roll(prefix + TruckModel.Tipper, (0f, tip), (1.8f, 0f)),
            Slide(prefix + TruckModel.Arm, (0f, lift), (1.8f, lift), (3.8f, 0f)),
            Fingers(prefix + TruckModel.FingerL, -1, (0f, TruckModel.FingerShut), (4.0f, TruckModel.FingerShut), (4.6f, TruckModel.FingerOpen)),
            Fingers(prefix + TruckModel.FingerR, 1, (0f, TruckModel.FingerShut), (4.0f, TruckModel.FingerShut), (4.6f, TruckModel.FingerOpen)),
        ]);
    }

    /// <summary>Eased keys between the given (time, value) points, a few between each pair so a move starts and ends gently.</summary>
    private static List<(float Time, float Value)> Eased((float Time, float Value)[] points)
    {
        const int steps = 6;
        var keys = new List<(float, float)> { points[0] };
        for (var i = 1; i < points.Length; i++)
        {
            var (t0, v0) = points[i - 1];
            var (t1, v1) = points[i];
            for (var s = 1; s <= steps; s++)
            {
                var f = s / (float)steps;
                var eased = f * f * (3f - 2f * f);
                keys.Add((t0 + (t1 - t0) * f, v0 + (v1 - v0) * eased));
            }
        }
        return keys;
    }

    private static AnimationTrack Slide(string path, params (float Time, float Value)[] points) =>
        new(path, Eased(points).Select(k => Keyframe.At(k.Time, TruckModel.ArmBase + new Vector3(0, k.Value, 0))).ToArray()) { DrivesRotation = false };

    private static AnimationTrack Roll(string path, params (float Time, float Value)[] points) =>
        new(path, Eased(points).Select(k => Keyframe.At(k.Time, TruckModel.TipperPivot, new Vector3(0, 0, k.Value))).ToArray()) { DrivesPosition = false };

    /// <summary>A bag that drops out of the bin's mouth at <paramref name="start"/> and sinks into the hopper, gone 0.7 s later.</summary>
    private static AnimationTrack Falling(string path, float start, Vector3 offset, float size)
    {
        var mouth = new Vector3(offset.X, 3.5f, TruckModel.HopperZ + offset.Z);
        var gone = Vector3.Zero;
        var full = new Vector3(size, size * 0.9f, size);
        return new AnimationTrack(path,
        [
            Keyframe.At(0f, mouth, scale: gone),
            Keyframe.At(start, mouth, scale: gone),
            Keyframe.At(start + 0.08f, mouth, scale: full),
            Keyframe.At(start + 0.35f, mouth - new Vector3(0.1f, 0.3f, 0), scale: full),
            Keyframe.At(start + 0.6f, mouth - new Vector3(0.18f, 0.75f, 0), scale: full * 0.9f),
            Keyframe.At(start + 0.7f, mouth - new Vector3(0.2f, 0.9f, 0), scale: gone),
        ]) { DrivesRotation = false, DrivesScale = true };
    }

    private static AnimationTrack Fingers(string path, float side, params (float Time, float Value)[] points) =>
        new(path, Eased(points).Select(k => Keyframe.At(k.Time, new Vector3(0, 0, side * k.Value))).ToArray()) { DrivesRotation = false };
}
