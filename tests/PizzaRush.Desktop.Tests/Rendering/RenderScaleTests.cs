using PizzaRush.Desktop.Rendering;

namespace PizzaRush.Desktop.Tests.Rendering;

public sealed class RenderScaleTests
{
    private const float Budget = 1f / 60f;

    /// <summary>Feeds frames of one length for that much time; returns the scale after.</summary>
    private static int Run(RenderScaleGovernor governor, float frameSeconds, float seconds)
    {
        for (var t = 0f; t < seconds; t += frameSeconds) governor.Update(frameSeconds, Budget);
        return governor.Percent;
    }

    [Fact]
    public void Frames_that_miss_the_cap_lower_the_scale_a_step_each_half_second_down_to_half()
    {
        var governor = new RenderScaleGovernor();
        Assert.Equal(90, Run(governor, 0.025f, 0.51f));
        Assert.Equal(70, Run(governor, 0.025f, 1f));
        Assert.Equal(50, Run(governor, 0.025f, 5f));
    }

    [Fact]
    public void One_slow_frame_among_quick_ones_moves_nothing()
    {
        var governor = new RenderScaleGovernor();
        governor.Update(0.1f, Budget);
        Assert.Equal(100, Run(governor, Budget, 1.5f));
    }

    [Fact]
    public void Held_frames_raise_it_again_and_a_raise_that_misses_is_taken_back_and_tried_later()
    {
        var governor = new RenderScaleGovernor();
        Run(governor, 0.03f, 1.1f);
        Assert.Equal(80, governor.Percent);
        // Holding the cap for two seconds earns a step up.
        Assert.Equal(90, Run(governor, Budget, 2.1f));
        // It does not fit: back down at once, and the next try waits four seconds, not two.
        Assert.Equal(80, Run(governor, 0.02f, 0.55f));
        Assert.Equal(80, Run(governor, Budget, 3f));
        Assert.Equal(90, Run(governor, Budget, 1.2f));
    }

    [Theory]
    [InlineData(1280, 720, 100, 1280, 720)]
    [InlineData(1280, 720, 50, 640, 360)]
    [InlineData(1919, 1080, 70, 1343, 756)]
    [InlineData(3, 2, 10, 1, 1)]
    public void The_target_is_the_view_scaled_and_never_empty(int width, int height, int percent, int w, int h) =>
        Assert.Equal((w, h), ScaledView.Size(width, height, percent));
}
