/*
 * Feeds FrameStats known frame times and checks its mean, percentile, report and fixed capacity.
 */
namespace PizzaRush.Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Reports_the_mean_and_the_nearest_rank_99th_percentile()
    {
        var stats = new FrameStats(200);
        for (var i = 0; i < 98; i++) stats.Add(10);
        stats.Add(50);
        stats.Add(90);
        Assert.Equal(11.2, stats.MeanMs, 6);
        // Of the 100 sorted times the 99th is 50, so the lone 90 stays above the percentile,
        // though it counts in the mean: (980 + 50 + 90) / 100.
        Assert.Equal(50, stats.P99Ms);
        Assert.Equal(1000 / 11.2, stats.MeanFps, 6);
        Assert.Contains("99th percentile 50.00 ms", stats.Report());
    }

    [Fact]
    public void Frames_past_the_capacity_are_not_recorded()
    {
        var stats = new FrameStats(2);
        stats.Add(1);
        stats.Add(2);
        stats.Add(100);
        Assert.Equal(2, stats.Count);
        Assert.Equal(1.5, stats.MeanMs);
    }
}
