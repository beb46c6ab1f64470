using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The wolf as the keys drive it, at the frame rates a player's machine may run: a tap turns it a
/// small amount, the same at each rate; it stops within a stride or two of the keys being let go.
/// </summary>
public sealed class WolfHandlingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static float Yaw(WolfRig w)
    {
        var f = w.Root.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>Runs whole frames of 1/<paramref name="fps"/> s until <paramref name="seconds"/> have passed.</summary>
    private static void Run(WolfRig w, int fps, float seconds)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++) w.Fx.Game.RunFrame(1f / fps);
    }

    /// <summary>The turn a tap of D of one sixth of a second gives, standing or at walking speed, once the wolf has settled.</summary>
    private static float TapTurn(int fps, bool walking)
    {
        using var w = new WolfRig(1);
        if (walking)
        {
            w.Hold(Key.W, true);
            Run(w, fps, 3f);
        }
        var before = Yaw(w);
        w.Hold(Key.D, true);
        Run(w, fps, 1f / 6f);
        w.Hold(Key.D, false);
        Run(w, fps, 1f);
        return Yaw(w) - before;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_tap_turns_the_wolf_a_small_amount_the_same_at_30_60_and_144_frames_a_second(bool walking)
    {
        var turns = new[] { 30, 60, 144 }.Select(fps => TapTurn(fps, walking)).ToArray();
        output.WriteLine($"{(walking ? "walking" : "standing")}: {string.Join(", ", turns.Select(t => $"{t:0.0}°"))} at 30, 60, 144 fps");
        foreach (var turn in turns) Assert.InRange(turn, 12f, 35f);
        Assert.True(turns.Max() - turns.Min() < 2f, $"turns differ: {string.Join(", ", turns)}");
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    public void Letting_go_of_the_keys_stops_the_wolf_within_half_a_second(int fps, bool running)
    {
        using var w = new WolfRig(1);
        w.Hold(Key.W, true);
        Run(w, fps, 0.5f);
        if (running) w.Hold(Key.LeftShift, true);
        Run(w, fps, 2.5f);
        var top = w.Wolf.Controller.Speed;
        var from = w.Root.Transform.Position;
        w.Hold(Key.W, false);
        w.Hold(Key.LeftShift, false);
        Run(w, fps, 0.5f);
        var slid = Vector3.Distance(from, w.Root.Transform.Position);
        output.WriteLine($"{fps} fps from {top:0.0} m/s: {slid:0.0} m, then {w.Wolf.Controller.Speed:0.00} m/s");
        Assert.True(top > (running ? 25f : 18f), $"top speed {top}");
        Assert.True(MathF.Abs(w.Wolf.Controller.Speed) < 0.1f, $"still going at {w.Wolf.Controller.Speed} m/s");
        Assert.True(slid < (running ? 8f : 6f), $"slid {slid} m");
        Run(w, fps, 1f);
        Assert.True(Vector3.Distance(from, w.Root.Transform.Position) - slid < 0.1f, "it crept on after stopping");
    }
}
