/*
 * Checks that keys held by code through HoldKey and keys written by an input source through SetKey
 * stay apart, and that a press and a release each show for one frame.
 */
namespace PizzaRush.Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>Stands in for the window: it writes every key it reads off the keyboard each frame.</summary>
    private sealed class IdleKeyboard : IInputSource
    {
        public void Poll(InputState input)
        {
            // Writing false for each key would wipe out a scripted hold if both shared one state.
            foreach (var key in Enum.GetValues<Key>()) input.SetKey(key, false);
        }
    }

    [Fact]
    public void A_key_a_script_holds_survives_the_window_poll_until_the_script_lets_go()
    {
        using var harness = SceneHarness.With(_ => { });
        harness.Game.InputSource = new IdleKeyboard();
        var input = harness.Game.Input;

        input.HoldKey(Key.W, true);
        harness.Frames(1);
        Assert.True(input.GetKey(Key.W));
        Assert.Equal(1f, input.GetAxis("Vertical"));

        input.HoldKey(Key.W, false);
        harness.Game.RunFrame(SceneHarness.FrameSeconds);
        Assert.False(input.GetKey(Key.W));
    }

    [Fact]
    public void Pressed_and_released_are_reported_once_each()
    {
        using var harness = SceneHarness.With(_ => { });
        var input = harness.Game.Input;
        var seen = new List<(bool Down, bool Up)>();
        // Sampled while each frame is drawn, since a press or release lasts a single frame and two
        // frames run between the changes below.
        harness.Game.View = new Recorder(() => seen.Add((input.GetKeyDown(Key.P), input.GetKeyUp(Key.P))));

        input.HoldKey(Key.P, true);
        harness.Frames(2);
        input.HoldKey(Key.P, false);
        harness.Frames(2);

        Assert.Equal([(true, false), (false, false), (false, true), (false, false)], seen);
    }

    private sealed class Recorder(Action onDraw) : IGameView
    {
        public void Draw(Game game) => onDraw();
    }
}
