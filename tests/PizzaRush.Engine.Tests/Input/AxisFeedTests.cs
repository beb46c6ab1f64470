/*
 * Checks that an AxisFeed hands its values to an InputState when Apply is called and leaves axes
 * held by others alone. WindowPoll runs Before and then Apply at each poll, so a test can drive an
 * axis or press a key in time for that frame.
 */
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Input;

public class AxisFeedTests
{
    /// <summary>A window poll that presses the keys given and drives the feed's axes.</summary>
    private sealed class WindowPoll(AxisFeed feed) : IInputSource
    {
        public Action<InputState>? Before;

        public void Poll(InputState input)
        {
            Before?.Invoke(input);
            feed.Apply(input);
        }
    }

    [Fact]
    public void Holds_driven_axes_and_gives_them_back_to_the_keys_when_they_stop()
    {
        var game = new Game();
        var feed = new AxisFeed();
        var poll = new WindowPoll(feed);
        game.InputSource = poll;
        poll.Before = _ => feed.Drive(InputAxis.Horizontal, 0.6f);
        game.RunFrame(1 / 60f);
        Assert.Equal(0.6f, game.Input.GetAxis("Horizontal"));

        // Nothing drives the axis in this poll, so the 0.6 must give way and the A key alone
        // yields -1.
        poll.Before = input => input.SetKey(Key.A, true);
        game.RunFrame(1 / 60f);
        Assert.Equal(-1f, game.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Two_pedals_on_one_axis_add_up_and_axes_held_by_others_stay()
    {
        var input = new InputState();
        input.HoldAxis("Mouse X", 0.25f);
        var feed = new AxisFeed();
        feed.Add(InputAxis.Vertical, 1f);
        feed.Add(InputAxis.Vertical, -1f);
        feed.Apply(input);
        Assert.Equal(0f, input.GetAxis("Vertical"));
        // This Apply has nothing new to hand over; Mouse X was held directly, not through the
        // feed, so it keeps 0.25.
        feed.Apply(input);
        Assert.Equal(0.25f, input.GetAxis("Mouse X"));
    }
}
