/*
 * Tries camera offsets on the ground: the beam hides at 6.9 m and 5.7 m (4, -4), but not at 8.5 m.
 */
using PizzaRush.Hud;

namespace PizzaRush.Tests.Hud;

public sealed class BeamMakesWayTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(6.9f, 0f, true)]
    [InlineData(4f, -4f, true)]
    [InlineData(8.5f, 0f, false)]
    [InlineData(0f, 300f, false)]
    public void The_beam_steps_aside_only_while_the_camera_is_in_its_glare(float dx, float dz, bool hides) =>
        Assert.Equal(hides, new BeamMakesWay().Hides(dx, dz));
}
