/*
 * Checks which of two snow piles the guide arrow picks when one may lie behind the plough, by
 * building a bare street scene and calling Aim once.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

public sealed class NearestSnowTests
{
    [Theory]
    [InlineData(-5f, 8f, 8f)]    // the pile just passed loses to the one ahead
    [InlineData(-2f, 8f, -2f)]   // right behind, it is still the nearer work
    [InlineData(6f, 9f, 6f)]     // both ahead: simply the nearer
    public void The_arrow_keeps_to_the_work_ahead_of_the_plough(float first, float second, float chosen)
    {
        using var fx = new GameFixture();
        NearestSnow guide = null!;
        fx.Register("Street", scene =>
        {
            // The plough keeps its default pose at the origin, so a pile's z is also its signed
            // distance: -5 is five metres behind, 8 is eight ahead.
            var plough = scene.Create("Plough");
            var arrow = scene.Create("Arrow", plough).AddComponent<MyLookAt>();
            var piles = new[] { first, second }.Select((z, i) =>
            {
                var pile = scene.Create("Pile" + i);
                pile.Transform.Position = new Vector3(0, 0, z);
                return pile;
            }).ToArray();
            guide = plough.AddComponent<NearestSnow>();
            (guide.vehicle, guide.arrows, guide.piles) = (plough, [arrow], piles);
        }).Load("Street").Frames(1);

        // Both piles differ in z, so the target's z alone tells which was chosen.
        guide.Aim();
        Assert.Equal(chosen, guide.arrows[0].target!.Position.Z);
    }
}
