using PizzaRush.Desktop.Rendering;

namespace PizzaRush.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(640, 640, 10)]
    [InlineData(1024, 512, 11)]
    [InlineData(40, 20, 6)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 3)]
    public void A_chain_runs_down_to_one_texel_and_holds_every_level_behind_the_first(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        var expected = 0;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = MipChain.Size(width, height, level);
            expected += w * h * 2;
        }
        Assert.Equal((1, 1), MipChain.Size(width, height, levels - 1));
        Assert.Equal(expected, MipChain.Build(new byte[width * height * 2], width, height, 2).Length);
    }

    [Fact]
    public void Each_texel_of_a_halved_level_averages_its_rows_pairs_then_the_two_rows_rounding_each_step()
    {
        // One channel, 2x2 down to 1x1: rows (10, 13) and (0, 1) give 12 and 1, then 7. Averaging all four
        // at once would give 6: the driver's own levels, which these replace, are made pair by pair.
        var chain = MipChain.Build([10, 13, 0, 1], 2, 2, 1);
        Assert.Equal([10, 13, 0, 1, 7], chain);
        // A channel is filtered on its own, and the full picture is copied as it was.
        var two = MipChain.Build([255, 0, 255, 0, 255, 0, 255, 2], 2, 2, 2);
        Assert.Equal([255, 0, 255, 0, 255, 0, 255, 2, 255, 1], two);
    }

    [Fact]
    public void An_odd_side_is_sampled_between_texels_and_clamped_at_the_edge()
    {
        // 5 down to 2: the new texels' centres fall at 0.75 and 3.25 of the old ones.
        var chain = MipChain.Build([0, 100, 200, 100, 0], 5, 1, 1);
        Assert.Equal([0, 100, 200, 100, 0, 75, 75, 75], chain);
    }

    [Fact]
    public void A_picture_of_the_wrong_length_is_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 2, 2, 4));
        Assert.Contains("16 bytes, not 15", e.Message);
    }
}
