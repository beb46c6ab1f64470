/*
 * Checks how AxisFeed hands values given through Drive or Add to an InputState when Apply is
 * called.
 */
using PizzaRush.Desktop.Input;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Input;

public class AxisFeedTests
{
    [Fact]
    public void Holds_driven_axes_and_gives_them_back_to_the_keys_when_they_stop()
    {
        var input = new InputState();
        var feed = new AxisFeed();
        feed.Drive("Horizontal", 0.6f);
        feed.Apply(input);
        Assert.Equal(0.6f, input.GetAxis("Horizontal"));

        input.SetKey(Key.A, true);
        // Nothing was driven since the last Apply, so this one lets go of the axis and the A key
        // shows through as -1.
        feed.Apply(input);
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Two_pedals_on_one_axis_add_up_and_axes_held_by_others_stay()
    {
        var input = new InputState();
        input.HoldAxis("Mouse X", 0.25f);
        var feed = new AxisFeed();
        feed.Add("Vertical", 1f);
        feed.Add("Vertical", -1f);
        feed.Apply(input);
        Assert.Equal(0f, input.GetAxis("Vertical"));
        // This release must touch only what the feed held, not Mouse X, which was held on the
        // input directly.
        feed.Apply(input);
        Assert.Equal(0.25f, input.GetAxis("Mouse X"));
    }
}
