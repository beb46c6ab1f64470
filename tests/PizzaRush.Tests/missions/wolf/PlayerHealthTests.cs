/*
 * Deals blows to the wolf directly through TakeDamage in a level 2 rig, then runs frames and
 * compares the log, the health slider, the animation clip and the level-fail flag.
 */
namespace PizzaRush.Tests.Missions;

public sealed class PlayerHealthTests
{
    /// <summary>
    /// The last two rows pin the threshold: 31 - 3 * 10 leaves 1 and kills, 32 - 3 * 10 leaves 2
    /// and does not.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 9, 10, false)]
    [InlineData(100, 10, 10, 0, true)]
    [InlineData(31, 10, 3, 1, true)]
    [InlineData(32, 10, 3, 2, false)]
    public void Each_blow_is_logged_and_shown_and_health_of_one_or_less_kills_the_wolf_and_fails_the_level(
        int start, int damage, int blows, int left, bool fails)
    {
        using var w = new WolfRig(2);
        var health = w.Wolf.Health;
        health.startingHealth = start;
        health.currentHealth = start;
        var mark = w.Fx.Mark;
        for (var i = 0; i < blows; i++) health.TakeDamage(damage);
        w.Fx.Frames(2);
        Assert.Equal("currentHealth" + left, w.Fx.LinesSince(mark).Last(l => l.StartsWith("currentHealth", StringComparison.Ordinal)));
        Assert.Equal(left, w.Hud.HealthSlider.Value);
        Assert.Equal(fails, GameConstants.isLevelFail);
        Assert.Equal(fails ? "death" : "idleNormal", w.Clips.CurrentClip);
        if (!fails) return;
        // The flag is up within two frames, but the panel is looked for only after 80 more.
        w.Fx.Frames(80);
        Assert.True(w.Gpm.levelFailPanel.ActiveSelf);
    }

    [Fact]
    public void Health_starts_full_before_anything_starts()
    {
        using var w = new WolfRig(2);
        Assert.Equal(100, w.Wolf.Health.currentHealth);
    }
}
