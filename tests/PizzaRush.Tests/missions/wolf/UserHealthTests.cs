/*
 * Sets the shared hit count by hand and checks which of the five prey icons changeHealth leaves
 * visible.
 */
using PizzaRush.Engine;

namespace PizzaRush.Tests.Missions;

public sealed class UserHealthTests
{
    [Fact]
    public void Each_call_hides_the_icon_the_hit_count_names_and_hidden_ones_stay_hidden()
    {
        using var w = new WolfRig(2);
        var icons = w.Hud.PreyIcons;
        SceneObject[] all = [icons.health1, icons.health2, icons.health3, icons.health4, icons.health5];
        string Shown() => string.Concat(all.Select(static i => i.ActiveSelf ? '1' : '0'));

        // Count n from 1 to 5 hides icon 6 - n, so 1 hides health5; 0 and 6 hide none. The rows
        // build on one another, so their order matters.
        foreach (var (count, shown) in new[] { (0, "11111"), (6, "11111"), (1, "11110"), (3, "11010"), (0, "11010"), (5, "01010"), (2, "01000"), (4, "00000") })
        {
            GameConstants.hitCount = count;
            icons.changeHealth();
            Assert.Equal(shown, Shown());
        }
    }
}
