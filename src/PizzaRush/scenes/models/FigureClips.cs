using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The clips every walking figure shares: "walk", one stride cycle (two steps) a second that
/// swings each leg against the arm on its side, elbows bending as the arm comes forward; and
/// "stand", the figure at rest.
/// </summary>
public static class FigureClips
{
    public const string Walk = "walk", Stand = "stand";
    /// <summary>Metres an adult covers in one cycle of <see cref="Walk"/>; a smaller figure covers its scale of it.</summary>
    public const float StrideLength = 1.3f;

    private const float LegSwing = 26f, ArmSwing = 20f, ElbowRest = -12f, ElbowSwing = -14f;
    private const int KeysPerCycle = 12;

    public static readonly AnimationClip WalkClip = BuildWalk();
    public static readonly AnimationClip StandClip = new(Stand, 0f,
    [
        Still(FigureModel.LegL, 0), Still(FigureModel.LegR, 0), Still(FigureModel.ArmL, 0), Still(FigureModel.ArmR, 0),
        Still(FigureModel.ArmL + "/" + FigureModel.ElbowL, ElbowRest), Still(FigureModel.ArmR + "/" + FigureModel.ElbowR, ElbowRest),
    ]);

    /// <summary>Adds both clips to a figure's animation.</summary>
    public static ClipAnimation AddTo(SceneObject figure)
    {
        var clips = figure.GetComponent<ClipAnimation>() ?? figure.AddComponent<ClipAnimation>();
        clips.Add(WalkClip);
        clips.Add(StandClip);
        return clips;
    }

    private static AnimationClip BuildWalk()
    {
        // Phase 0 to 1 over the cycle; the left leg leads in the first half, the right arm with it.
        float Leg(float phase, float side) => side * LegSwing * MathF.Sin(phase * MathF.Tau);
        float Arm(float phase, float side) => -Leg(phase, side) * ArmSwing / LegSwing;
        float Elbow(float phase, float side) => ElbowRest + ElbowSwing * MathF.Max(0f, -Arm(phase, side) / ArmSwing);
        return new AnimationClip(Walk, 1f,
        [
            Swing(FigureModel.LegL, p => Leg(p, -1)), Swing(FigureModel.LegR, p => Leg(p, 1)),
            Swing(FigureModel.ArmL, p => Arm(p, -1)), Swing(FigureModel.ArmR, p => Arm(p, 1)),
            Swing(FigureModel.ArmL + "/" + FigureModel.ElbowL, p => Elbow(p, -1)),
            Swing(FigureModel.ArmR + "/" + FigureModel.ElbowR, p => Elbow(p, 1)),
        ]) { Loop = true };
    }

    private static AnimationTrack Swing(string path, Func<float, float> pitch)
    {
        var keys = new Keyframe[KeysPerCycle + 1];
        for (var k = 0; k <= KeysPerCycle; k++)
        {
            var phase = k / (float)KeysPerCycle;
            keys[k] = Keyframe.At(phase, Vector3.Zero, new Vector3(pitch(phase), 0, 0));
        }
        return new AnimationTrack(path, keys) { DrivesPosition = false };
    }

    private static AnimationTrack Still(string path, float pitch) =>
        new(path, [Keyframe.At(0, Vector3.Zero, new Vector3(pitch, 0, 0))]) { DrivesPosition = false };
}
