using PizzaRush.Desktop.Rendering;

namespace PizzaRush.Desktop.Tests.Rendering;

/// <summary>A delivery beam 170 m tall and 1.1 m across, seen through a 600 m deep view 720 pixels high at 62 degrees.</summary>
public class BeaconTests
{
    private const float Far = 600f;
    private const float Radius = 85f;
    private static readonly float PixelsPerRadian = 720f / (2f * MathF.Tan(31f * MathF.PI / 180f));

    [Theory]
    [InlineData(50f)]
    [InlineData(400f)]
    [InlineData(700f)]
    [InlineData(1000f)]
    public void A_beam_stays_inside_the_far_plane_and_at_least_a_few_pixels_wide_at_any_distance(float distance)
    {
        var pull = SceneRenderer.BeaconPull(distance, Radius, Far);
        Assert.InRange(pull, 0f, 1f);
        Assert.True((distance + Radius) * pull <= 0.9f * Far + 1e-3f, $"its far end lies {(distance + Radius) * pull:0} m out");
        if (distance + Radius <= 0.9f * Far) Assert.Equal(1f, pull);

        // Pulled in and shrunk alike it covers as many pixels as it would where it is.
        var widen = SceneRenderer.BeaconWiden(1.1f, distance, PixelsPerRadian);
        var pixels = 1.1f * widen * pull / (distance * pull) * PixelsPerRadian;
        Assert.True(pixels >= SceneRenderer.BeaconMinPixels - 1e-3f, $"{pixels:0.0} px across at {distance} m");
        if (1.1f / distance * PixelsPerRadian >= SceneRenderer.BeaconMinPixels) Assert.Equal(1f, widen);
    }
}
