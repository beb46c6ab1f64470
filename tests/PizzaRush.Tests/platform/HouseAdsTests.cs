/*
 * Checks the order in which HouseAds hands out its ads, over the whole list through Next and
 * within one mission through NextFor.
 */
using PizzaRush.Platform;

namespace PizzaRush.Tests.Platform;

public sealed class HouseAdsTests
{
    [Fact]
    public void House_ads_come_round_in_turn_each_once_a_round()
    {
        // The rotation is static and may already have moved on, so the round is counted from
        // whichever ad comes first.
        var first = HouseAds.Next();
        var round = new List<string> { first.Title };
        for (var i = 1; i < HouseAds.All.Length; i++) round.Add(HouseAds.Next().Title);

        Assert.Equal(HouseAds.All.Select(static a => a.Title).ToHashSet(), round.ToHashSet());
        Assert.Equal(first, HouseAds.Next());
    }

    [Theory]
    [InlineData(Mission.PizzaDelivery)]
    [InlineData(Mission.Wolf)]
    [InlineData(Mission.GarbageTruck)]
    [InlineData(Mission.SnowPlough)]
    public void A_missions_own_ads_come_round_in_turn_for_its_screens(Mission mission)
    {
        var own = HouseAds.All.Where(a => a.Mission == mission).Select(static a => a.Title).ToHashSet();
        // Two rounds' worth of draws takes in a full round wherever the rotation stands.
        var shown = Enumerable.Range(0, 2 * own.Count).Select(_ => HouseAds.NextFor(mission)).ToList();
        Assert.All(shown, ad => Assert.Equal(mission, ad.Mission));
        Assert.Equal(own, shown.Select(static a => a.Title).ToHashSet());
    }
}
