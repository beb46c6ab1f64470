using System.Numerics;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class StaticReachTests
{
    [Theory]
    [InlineData("box", 20f, 30f, 12f, StaticBatch.Reach.Full)]      // a house
    [InlineData("plane", 200f, 1f, 200f, StaticBatch.Reach.Full)]   // the ground
    [InlineData("box", 2.5f, 1.2f, 1f, StaticBatch.Reach.Small)]    // a bench
    [InlineData("box", 1f, 3f, 1f, StaticBatch.Reach.Full)]         // a pillar as tall as the limit
    [InlineData("cylinder", 0.3f, 6f, 0.3f, StaticBatch.Reach.Detail)] // a lamp post
    [InlineData("box", 40f, 0.3f, 0.4f, StaticBatch.Reach.Detail)]  // a kerb, long as it is
    [InlineData("box", -2f, 1f, 1f, StaticBatch.Reach.Small)]       // mirrored, still small
    public void Small_and_thin_parts_are_kept_apart_to_be_left_out_far_away(string shape, float x, float y, float z, StaticBatch.Reach reach)
    {
        var game = new Game();
        var part = game.Create("Part");
        part.Transform.LocalScale = new Vector3(x, y, z);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape switch { "plane" => Mesh.Plane, "cylinder" => Mesh.Cylinder, _ => Mesh.Box };
        Assert.Equal(reach, StaticBatch.ReachOf(renderer));
    }

    [Theory]
    [InlineData("plane", 900f, 1f, 900f, true)]    // the verge under the whole city
    [InlineData("box", 1.2f, 3.2f, 700f, true)]    // a city wall
    [InlineData("plane", 12f, 1f, 100f, false)]    // a road between two junctions
    [InlineData("box", 60f, 40f, 60f, false)]      // an office block
    public void Parts_wider_than_a_cell_are_gathered_apart(string shape, float x, float y, float z, bool wide)
    {
        var game = new Game();
        var part = game.Create("Part");
        part.Transform.LocalScale = new Vector3(x, y, z);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape == "plane" ? Mesh.Plane : Mesh.Box;
        Assert.Equal(wide, StaticBatch.IsWide(renderer));
    }
}
