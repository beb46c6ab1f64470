using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

public sealed class CityTests
{
    private static (GameFixture Fixture, CityLayout City) BuildCity()
    {
        var fixture = new GameFixture();
        CityLayout? city = null;
        fixture.Register("City", scene => city = CityBuilder.Build(scene)).Load("City");
        return (fixture, city!);
    }

    [Fact]
    public void Every_solid_stays_off_the_roads_and_every_doorstep_is_clear_to_drive_into()
    {
        var (fixture, city) = BuildCity();
        using var _ = fixture;
        var solids = fixture.Scene.FindComponents<Collider>().Where(c => c.IsSolid).Select(Footprint.Of).ToList();
        Assert.True(solids.Count > 500, $"only {solids.Count} solids in the city");

        var roads = city.RoadStrips.Select((r, i) => new Footprint(new Vector2((r.X + r.Z) / 2, (r.Y + r.W) / 2),
            new Vector2((r.Z - r.X) / 2, (r.W - r.Y) / 2), 0, $"road {i}")).ToList();
        var onRoad = solids.Where(s => roads.Any(r => r.Overlaps(s))).Select(s => s.Name).ToList();
        Assert.True(onRoad.Count == 0, "solids on a road: " + string.Join(", ", onRoad.Take(10)));

        foreach (var door in city.Doorsteps.Values)
        {
            // The ring in the near lane, a car's length of lane either side to pull in and out by,
            // and the path the cut-scene's courier walks from the kerb to the door.
            var ring = Footprint.Rect(door.Kerb, 4.6f, 7f + 2 * 4.5f, door.KerbYaw, door.Id);
            var path = Footprint.Rect((door.Kerb + door.Door) / 2, 1.2f, Vector3.Distance(door.Kerb, door.Door) - 2f, door.Yaw, door.Id + " path");
            var blocking = solids.Where(s => s.Overlaps(ring) || s.Overlaps(path)).Select(s => s.Name).ToList();
            Assert.True(blocking.Count == 0, $"{door.Id} is blocked by {string.Join(", ", blocking)}");
            Assert.True(roads.Any(r => r.DistanceTo(new Vector2(door.Kerb.X, door.Kerb.Z)) == 0), $"{door.Id}'s ring at {door.Kerb} is not on a road");
        }
    }

    [Fact]
    public void Whatever_stands_drawn_at_a_cars_height_is_solid_where_it_stands()
    {
        // A part on the ground, reaching past a bumper and thicker than a post's shadow, must have a
        // solid round its foot: else a ride drives through what looks like a trunk or a wall.
        var (fixture, _) = BuildCity();
        using var built = fixture;
        var ghosts = new List<string>();
        void Walk(SceneObject part)
        {
            if (!part.ActiveSelf) return;
            if (part.GetComponent<MeshRenderer>() is { } renderer && renderer.Mesh != Mesh.Plane)
            {
                var world = part.Transform.WorldMatrix;
                var half = 0.5f * new Vector3(
                    MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
                    MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
                    MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33));
                var centre = world.Translation;
                var standing = centre.Y - half.Y < 0.5f && centre.Y + half.Y > 0.6f && half.X > 0.12f && half.Z > 0.12f;
                if (standing && !fixture.Game.Physics.OverlapPoint(centre with { Y = MathF.Min(0.5f, centre.Y) }, RayTargets.Solids, out _))
                    ghosts.Add($"{part.Path} at ({centre.X:0.0}, {centre.Z:0.0})");
            }
            foreach (var child in part.Transform.Children) Walk(child.SceneObject);
        }
        Walk(fixture.Scene.Find("City")!);
        Assert.True(ghosts.Count == 0, $"{ghosts.Count} parts drawn but not solid, e.g. " + string.Join("; ", ghosts.Take(10)));
    }

    [Fact]
    public void No_two_solids_leave_a_gap_a_car_can_wedge_itself_into()
    {
        // A car (1.9 m by 4.2 m) fits through more than 2.2 m but needs about 6.5 m to turn round:
        // between two solids that far apart it can end up nose against one, tail against the other.
        var (fixture, _) = BuildCity();
        using var _ = fixture;
        // Street lamps stand at the kerb with the whole pavement open along them, so they do not count;
        // nor does what hangs overhead (an awning), which a car passes under.
        var solids = fixture.Scene.FindComponents<Collider>().Where(c => c.IsSolid && !Headroom.IsOverhead(c) && !c.SceneObject.Name.StartsWith("Lamp", StringComparison.Ordinal))
            .Select(Footprint.Of).ToList();
        var traps = new List<string>();
        for (var i = 0; i < solids.Count; i++)
        for (var j = i + 1; j < solids.Count; j++)
        {
            var (a, b) = (solids[i], solids[j]);
            var reach = a.HalfSize.Length() + b.HalfSize.Length() + 7f;
            if (Vector2.DistanceSquared(a.Centre, b.Centre) > reach * reach) continue;
            var gap = a.GapTo(b);
            if (gap > 2.2f && gap < 6.5f) traps.Add($"{a.Name} and {b.Name}: {gap:0.0} m");
        }
        Assert.True(traps.Count == 0, $"{traps.Count} traps, e.g. " + string.Join("; ", traps.DistinctBy(Kind).Take(20)));
    }

    /// <summary>"Block12/H12N3House" and "Block45/H45S1House" are the same kind of pair: drop digits.</summary>
    private static string Kind(string trap) => new(trap.TakeWhile(c => c != ':').Where(c => !char.IsDigit(c)).ToArray());

    [Fact]
    public void The_city_has_houses_on_every_house_block_and_a_front_for_every_pizza_shop()
    {
        var (fixture, city) = BuildCity();
        using var _ = fixture;
        var houseBlocks = Enumerable.Range(0, CityPlan.Rows).Sum(r => Enumerable.Range(0, CityPlan.Columns).Count(c => CityPlan.KindAt(c, r) == 'H'));
        Assert.Equal(houseBlocks * 8, city.Doorsteps.Values.Count(d => !d.IsShop));
        Assert.Equal(CityPlan.ShopFronts.Count, city.Doorsteps.Values.Count(d => d.IsShop));
        Assert.All(fixture.Scene.AllObjects.Where(o => o.Root == city.Root), o => Assert.True(o.IsStatic, $"{o.Path} is not static"));
    }

    [Fact]
    public void A_plan_with_an_unknown_block_letter_is_refused_by_name()
    {
        var saved = CityPlan.Blocks[2];
        try
        {
            CityPlan.Blocks[2] = "HHFXFHH";
            var e = Assert.Throws<SceneBuildException>(CityBuilder.Validate);
            Assert.Contains("CityPlan.Blocks[2]", e.Message);
            Assert.Contains("'X'", e.Message);
        }
        finally
        {
            CityPlan.Blocks[2] = saved;
        }
    }
}
