using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Tests.Hud;

public sealed class FollowCameraTests
{
    /// <summary>Something standing where the camera would be, the car at rest beside it.</summary>
    public static TheoryData<string> Obstacles => ["wall", "awning", "crown", "pine"];

    private static ChaseRig Beside(string obstacle) => obstacle switch
    {
        // The car faces +Z; the camera would stand 9 m behind it, 5.4 m up.
        "wall" => Placed(ChaseRig.With(kit => kit.Block("Wall", CityMaterials.Wall, new Vector3(0, 0, -6), new Vector3(20, 8, 1))), Vector3.Zero, 0),
        "crown" => Placed(ChaseRig.With(kit => kit.Tree("Tree", new Vector3(0, 0, -8.5f), 8f, pine: false)), Vector3.Zero, 0),
        "pine" => Placed(ChaseRig.With(kit => kit.Tree("Pine", new Vector3(0, 0, -9f), 8f, pine: true)), Vector3.Zero, 0),
        // Driving east along the pavement under the middle shop's awning (the block's north edge is at z = 40).
        "awning" => Placed(ChaseRig.With(kit => BlockBuilder.Shops(kit, 3, 3, "N", carPark: false)), new Vector3(0, 0, 40f), 90),
        _ => throw new ArgumentException(obstacle),
    };

    private static ChaseRig Placed(ChaseRig rig, Vector3 at, float yaw)
    {
        rig.Place(at, yaw);
        return rig.Frames(3);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_camera_pulls_in_before_what_stands_behind_the_car_and_stays_out_of_it(string obstacle)
    {
        using var rig = Beside(obstacle);

        var reach = Vector3.Distance(rig.Eye, rig.Pivot);
        // Under an awning it may go low instead, along the pavement beneath it (see below).
        if (obstacle != "awning") Assert.True(reach < rig.FullReach - 0.5f, $"the camera stands {reach:0.00} m out of {rig.FullReach:0.00}");
        Assert.Null(rig.Inside());
        // Nothing it may not look through is left between it and the car.
        var toCar = rig.Pivot - rig.Eye;
        if (rig.Fixture.Game.Physics.Raycast(rig.Eye, toCar, toCar.Length(), out var hit, RayTargets.Solids | RayTargets.ViewVolumes))
            Assert.Equal(PizzaRush.Hud.CameraLayers.SeeThrough, hit.Collider.Layer);
    }

    [Fact]
    public void Under_an_awning_the_camera_goes_low_beneath_it_and_rises_again_smoothly_once_past()
    {
        using var rig = Beside("awning");
        Assert.True(rig.Eye.Y < 2.85f, $"the camera is at {rig.Eye.Y:0.00} m, in or over the awning");

        // Out into the road, away from the shops.
        rig.Place(new Vector3(0, 0, 60f), 90);
        rig.Frames(1);
        Assert.True(rig.Eye.Y < 3.5f, $"rose to {rig.Eye.Y:0.00} m in one frame");
        rig.Frames(120);
        Assert.Equal(rig.Follow.height, rig.Eye.Y, 1);
    }

    [Fact]
    public void Pulled_in_by_a_wall_the_camera_backs_out_slowly_once_clear()
    {
        using var rig = Beside("wall");
        rig.Place(new Vector3(0, 0, 10f), 0);
        rig.Frames(1);
        var first = Vector3.Distance(rig.Eye, rig.Pivot);
        Assert.True(first < rig.FullReach - 1f, $"backed out to {first:0.00} m in one frame");
        rig.Frames(120);
        Assert.True(rig.FullReach - Vector3.Distance(rig.Eye, rig.Pivot) < 0.1f);
    }

    [Fact]
    public void A_lamp_post_between_the_camera_and_the_car_is_looked_through_and_the_camera_tells_what_it_follows()
    {
        using var rig = ChaseRig.With(kit => kit.StreetLamp("Lamp", new Vector3(0, 0, -4f), Vector3.UnitX));
        rig.Place(Vector3.Zero, 0);
        rig.Frames(3);

        Assert.Equal(rig.FullReach, Vector3.Distance(rig.Eye, rig.Pivot), 2);
        Assert.Null(rig.Inside());
        Assert.NotNull(rig.Camera.Subject);
        Assert.Equal(0f, Vector2.Distance(new Vector2(rig.Camera.Subject!.Value.X, rig.Camera.Subject.Value.Z), Vector2.Zero), 3);
        // The guide arrow over the car (3.2 m up) is seen from above.
        Assert.True(rig.Eye.Y > 5f);
    }

    /// <summary>
    /// Two drives by the block fronts of the row the pizza shop stands in: one down the lane next
    /// to the kerb, turning at two junctions, one along the pavement itself, under the awnings and
    /// through the street trees and lamps.
    /// </summary>
    public static TheoryData<string> Drives => ["lane", "pavement"];

    [Theory]
    [MemberData(nameof(Drives))]
    public void Over_a_drive_along_a_street_the_camera_is_never_inside_anything(string drive)
    {
        using var rig = ChaseRig.InTheCity();
        var street = CityGeometry.EdgePoint(0, 1, 'N', 0).Z;
        Vector3[] path = drive == "lane"
            ? [new(-300, 0, street + 4), new(CityGeometry.RoadX(3) - 2, 0, street + 4), new(CityGeometry.RoadX(3) - 2, 0, CityGeometry.RoadZ(3) + 2),
                new(CityGeometry.RoadX(5), 0, CityGeometry.RoadZ(3) + 2)]
            : [new(-300, 0, street + 1), new(300, 0, street + 1)];
        var problems = new List<string>();
        foreach (var (position, yaw) in Drive(path, speed: 12f, turnRate: 120f))
        {
            rig.Place(position, yaw);
            rig.Frames(1);
            if (rig.Inside() is { } inside) problems.Add($"{inside} at {rig.Eye}");
        }
        Assert.True(problems.Count == 0, $"{problems.Count} frames inside: " + string.Join("; ", problems.Take(8)));
    }

    [Fact]
    public void Through_a_right_angle_turn_the_camera_looks_the_way_the_car_faces_without_swooping()
    {
        using var rig = ChaseRig.With(_ => { });
        var (frame, largestLag, largestStep, last) = (0, 0f, 0f, Vector3.Zero);
        foreach (var (position, yaw) in Drive([new(0, 0, 0), new(0, 0, 30), new(60, 0, 30)], speed: 12f, turnRate: 90f))
        {
            rig.Place(position, yaw);
            rig.Frames(1);
            if (frame++ > 0) largestStep = MathF.Max(largestStep, Vector3.Distance(rig.Eye, last));
            last = rig.Eye;
            var looks = rig.Follow.Transform.Forward;
            var lag = MathF.Abs(yaw - MathF.Atan2(looks.X, looks.Z) * 180f / MathF.PI);
            largestLag = MathF.Max(largestLag, lag);
        }

        Assert.True(largestLag < 3f, $"the camera looked {largestLag:0.0}° off the car's heading");
        Assert.True(largestStep < 0.6f, $"the camera moved {largestStep:0.00} m in one frame");
    }

    [Fact]
    public void Following_through_the_city_allocates_nothing_frame_to_frame()
    {
        using var rig = ChaseRig.InTheCity();
        var street = CityGeometry.EdgePoint(0, 1, 'N', 0).Z;
        void DriveOn(int frames, ref float x)
        {
            for (var i = 0; i < frames; i++, x += 0.2f)
            {
                rig.Place(new Vector3(x, 0, street + 1), 90);
                rig.Frames(1);
            }
        }
        // The first drive down the street meets each wall, awning and trunk for the first time, and
        // whatever grows to fit what the street holds grows then (on a busy machine, now and then
        // later than 60 frames in); driving the same stretch again must allocate nothing.
        var x = -300f;
        DriveOn(300, ref x);
        x = -300f;
        DriveOn(1, ref x);
        var before = GC.GetAllocatedBytesForCurrentThread();
        DriveOn(300, ref x);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_teleport_snaps_the_camera_into_place()
    {
        using var rig = ChaseRig.With(_ => { });
        rig.Place(Vector3.Zero, 0);
        rig.Frames(10);
        rig.Place(new Vector3(200, 0, 100), 270);
        rig.Frames(1);

        Assert.Equal(rig.FullReach, Vector3.Distance(rig.Eye, rig.Pivot), 2);
        var behind = Vector3.Normalize((rig.Car.Position - rig.Eye) with { Y = 0 });
        Assert.Equal(1f, Vector3.Dot(behind, -Vector3.UnitX), 3);
    }

    /// <summary>
    /// Poses a frame apart of a car driving through <paramref name="path"/> at a steady speed,
    /// turning no faster than <paramref name="turnRate"/> degrees a second (so corners are rounded).
    /// </summary>
    private static IEnumerable<(Vector3 Position, float Yaw)> Drive(Vector3[] path, float speed, float turnRate)
    {
        const float dt = 1f / 60f;
        var position = path[0];
        var yaw = YawToward(path[0], path[1]);
        for (var next = 1; next < path.Length;)
        {
            var wanted = YawToward(position, path[next]);
            var turn = ((wanted - yaw) % 360f + 540f) % 360f - 180f;
            yaw += Math.Clamp(turn, -turnRate * dt, turnRate * dt);
            var heading = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
            position += heading * speed * dt;
            if (Vector3.Distance(position, path[next]) < speed * dt * 6 && next < path.Length) next++;
            yield return (position, (yaw % 360f + 360f) % 360f);
        }
    }

    private static float YawToward(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
