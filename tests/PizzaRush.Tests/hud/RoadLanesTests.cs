using System.Numerics;
using PizzaRush.Hud;
using PizzaRush.Scenes.City;

namespace PizzaRush.Tests.Hud;

public sealed class RoadLanesTests
{
    // Roads run along x = -336, -240, ... 48 ... 336 and the same z; lanes are 2.5 m each side.
    [Theory]
    [InlineData(60f, 10f, 100f, 300f, 0f, 1f, 50.5f, 10f, 0f)]       // nearest road runs north-south, the stop is north: the east lane
    [InlineData(60f, 10f, 0f, -200f, 0f, 1f, 45.5f, 10f, 180f)]      // the stop is south: the west lane
    [InlineData(10f, 50f, 300f, 0f, 0f, 1f, 10f, 45.5f, 90f)]        // an east-west road, the stop east: the south lane
    [InlineData(10f, 50f, -300f, 60f, 0f, 1f, 10f, 50.5f, 270f)]     // the stop west: the north lane
    [InlineData(10f, 50f, float.NaN, 0f, -1f, 0f, 10f, 50.5f, 270f)] // no stop: the way the car pointed
    [InlineData(10f, 50f, 10.5f, 80f, 1f, 0f, 10f, 45.5f, 90f)]      // a stop straight across the road: the way the car pointed
    [InlineData(47f, 46f, 50f, 300f, 1f, 0f, 50.5f, 46f, 0f)]        // in a junction: the road that leads to the stop
    [InlineData(360f, 100f, 0f, 0f, 0f, 1f, 333.5f, 100f, 180f)]     // out on the verge: the ring road
    [InlineData(350f, 350f, 0f, 0f, 0f, 1f, 333.5f, 336f, 180f)]     // past the ring's corner: its last junction
    public void The_rescue_spot_is_in_the_lane_of_the_nearest_road_that_runs_toward_the_stop(
        float x, float z, float goalX, float goalZ, float headingX, float headingZ, float spotX, float spotZ, float yaw)
    {
        Vector3? goal = float.IsNaN(goalX) ? null : new Vector3(goalX, 0, goalZ);
        var (spot, facing) = RoadLanes.Nearest(new Vector3(x, 0.4f, z), new Vector3(headingX, 0, headingZ), goal);

        Assert.Equal(new Vector3(spotX, 0.4f, spotZ), spot);
        Assert.Equal(yaw, facing);
        // Right-hand traffic: the lane's middle lies right of its road's centre line.
        var heading = CityGeometry.Heading(facing);
        var right = new Vector3(heading.Z, 0, -heading.X);
        var offset = Vector3.Dot(spot - new Vector3(Snap(spot.X), 0, Snap(spot.Z)), right);
        Assert.Equal(CityGeometry.LaneOffset, offset, 3);
    }

    /// <summary>The nearest road line to a coordinate.</summary>
    private static float Snap(float v) => MathF.Round((v + CityGeometry.HalfCity) / CityPlan.BlockPitch) * CityPlan.BlockPitch - CityGeometry.HalfCity;
}
