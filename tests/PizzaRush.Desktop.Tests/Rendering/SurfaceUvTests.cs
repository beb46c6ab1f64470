/*
 * Checks the texture coordinates that SurfaceUv.ForFace gives to points on a unit box, from the
 * face normal, the box's scale, the repeat count and the pattern. Walls, road tops and windowed
 * roofs follow different rules, and each has its own test.
 */
using System.Numerics;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class SurfaceUvTests
{
    [Fact]
    public void A_wall_repeats_the_pattern_across_its_width_and_in_whole_square_tiles_up_it()
    {
        // A 10 m wide, 30 m tall front, four windows across.
        var scale = new Vector3(10, 30, 10);
        // Four repeats over 10 m make a tile 2.5 m wide, so 30 m of height takes 30 / 2.5 = 12
        // square tiles. V is 0 at the top and grows downwards.
        var bottomRight = SurfaceUv.ForFace(new Vector3(0.5f, -0.5f, 0.5f), Vector3.UnitZ, scale, 4, SurfacePattern.Windows);
        var topLeft = SurfaceUv.ForFace(new Vector3(-0.5f, 0.5f, 0.5f), Vector3.UnitZ, scale, 4, SurfacePattern.Windows);
        Assert.Equal(new Vector2(4, 12), bottomRight);
        Assert.Equal(new Vector2(0, 0), topLeft);
    }

    [Fact]
    public void Road_markings_run_along_the_longer_side_of_a_top()
    {
        // A road 8 m wide running 80 m along x: v must follow x, ten tiles of the road's width.
        var scale = new Vector3(80, 0.2f, 8);
        // One repeat across the 8 m width makes an 8 m tile, so the length takes 80 / 8 = 10.
        var start = SurfaceUv.ForFace(new Vector3(-0.5f, 0.5f, -0.5f), Vector3.UnitY, scale, 1, SurfacePattern.RoadMarkings);
        var end = SurfaceUv.ForFace(new Vector3(0.5f, 0.5f, 0.5f), Vector3.UnitY, scale, 1, SurfacePattern.RoadMarkings);
        Assert.Equal(new Vector2(0, 0), start);
        Assert.Equal(new Vector2(1, 10), end);
    }

    [Fact]
    public void Roofs_of_windowed_buildings_stay_bare_wall()
    {
        var uv = SurfaceUv.ForFace(new Vector3(0.3f, 0.5f, -0.2f), Vector3.UnitY, new Vector3(10, 30, 10), 4, SurfacePattern.Windows);
        // Both coordinates are the same constant wherever the point lies, so the roof shows no
        // windows.
        Assert.Equal(new Vector2(PatternPainter.WallTexel), uv);
    }
}
