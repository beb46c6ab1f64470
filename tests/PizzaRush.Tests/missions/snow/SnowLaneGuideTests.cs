using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions.Snow;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The snow level's piles as laid (both lanes of every run, by turns) and a plough set down in a
/// lane: the arrow must lead along the lane it is in, on into the same lane round the loop, and
/// over to the other lane only once its own is clear, with room to move over.
/// </summary>
public sealed class SnowLaneGuideTests
{
    private static readonly SnowLevel Level = SnowLevels.All[0];

    // Runs of level 1: 0 and 1 east along the south street, 2 north, 3 and 4 west, 5 south, 6 north up the middle.
    [Theory]
    // Right lane of the first run, a left-lane pile nearer across the road: the next one in its own lane.
    [InlineData("", 0, 16f, 2.5f, 1, 0, 1, 23f)]
    // The left lane, the same way: keeps to the left lane.
    [InlineData("", 0, 16f, -2.5f, 1, 0, -1, 19f)]
    // Going west along the first run in its right-hand lane (the north one).
    [InlineData("", 0, 50f, -2.5f, -1, 0, -1, 43f)]
    // Out of a left turn in the far lane of the street north: keeps to the lane it is in.
    [InlineData("", 2, 10f, -3f, 1, 2, -1, 19f)]
    // Its lane of the first run done: straight on into the same lane of the next run, not up the middle.
    [InlineData("run0right", 0, 85f, 2.5f, 1, 1, 1, 15f)]
    // Its lane done all round: over to the other lane, at a pile far enough ahead to move over.
    [InlineData("allright", 0, 30f, 2.5f, 1, 0, -1, 51f)]
    public void The_arrow_leads_along_the_lane_of_piles_ahead(string cleared, int run, float along, float right, int way, int run2, int side2, float along2)
    {
        using var fx = new GameFixture();
        var (guide, places) = Guide(fx, cleared, run, along, right, way);
        var shown = places[Array.IndexOf(guide.piles, guide.Target)];
        Assert.Equal((run2, side2, along2), (shown.Run, shown.Side, shown.Along));
        Assert.Same(guide.Target!.Transform, guide.arrows[0].target);
    }

    [Theory]
    [InlineData(1, 60f, 2.5f, 1, -1)]   // east along the south street, 36 m before the corner north: left
    [InlineData(1, 40f, 2.5f, 1, 0)]    // 56 m before it: not yet
    [InlineData(0, 30f, -2.5f, -1, 1)]  // west, 30 m before the corner north: right
    [InlineData(0, 60f, 2.5f, 1, 0)]    // east toward the middle street: straight on
    public void The_turn_at_the_junction_ahead_is_told_a_few_seconds_before(int run, float along, float right, int way, int turn)
    {
        using var fx = new GameFixture();
        var (guide, _) = Guide(fx, "", run, along, right, way);
        Assert.Equal(turn, guide.TurnAhead);
    }

    private static (SnowLaneGuide, PilePlace[]) Guide(GameFixture fx, string cleared, int run, float along, float right, int way)
    {
        SnowLaneGuide guide = null!;
        var places = SnowContentBuilder.Places(Level).ToArray();
        fx.Register("Street", scene =>
        {
            var plough = scene.Create("Plough");
            var (from, to) = Level.Runs[run];
            var a = CityGeometry.Junction(from.I, from.J);
            var heading = Vector3.Normalize(CityGeometry.Junction(to.I, to.J) - a);
            plough.Transform.Position = a + heading * along + new Vector3(heading.Z, 0, -heading.X) * right;
            plough.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(heading.X * way, heading.Z * way) * 180f / MathF.PI, 0);
            var arrow = scene.Create("Arrow", plough).AddComponent<MyLookAt>();
            var piles = places.Select((p, i) =>
            {
                var pile = scene.Create("Snow" + i);
                pile.Transform.Position = p.At;
                var gone = cleared switch { "run0right" => p.Run == 0 && p.Side == 1, "allright" => p.Side == 1, _ => false };
                pile.SetActive(!gone);
                return pile;
            }).ToArray();
            guide = scene.Create("Guide").AddComponent<SnowLaneGuide>();
            (guide.vehicle, guide.arrows, guide.piles, guide.places, guide.runs) = (plough, [arrow], piles, places, new SnowRuns(Level.Runs));
        }).Load("Street").Frames(1);
        guide.Aim();
        return (guide, places);
    }

    [Fact]
    public void Once_the_piles_asked_for_are_cleared_the_arrow_shows_none_of_the_rest()
    {
        using var fx = new GameFixture();
        var (guide, _) = Guide(fx, "", 0, 16f, 2.5f, 1);
        guide.goal = 102;
        Assert.NotNull(guide.arrows[0].target);
        GameConstants.hitCount = 102;
        guide.Aim();
        Assert.Null(guide.arrows[0].target);
        Assert.Null(guide.Target);
    }
}
