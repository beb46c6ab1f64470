/*
 * Draws one full round from the shared HouseAds rotation, from wherever it stands, and checks that
 * every title appears and the next draw repeats the first.
 */
using PizzaRush.Platform;

namespace PizzaRush.Tests.Platform;

public sealed class HouseAdsTests
{
    [Fact]
    public void House_ads_come_round_in_turn_each_once_a_round()
    {
        var first = HouseAds.Next();
        var round = new List<string> { first.Title };
        for (var i = 1; i < HouseAds.All.Length; i++) round.Add(HouseAds.Next().Title);

        Assert.Equal(HouseAds.All.Select(static a => a.Title).ToHashSet(), round.ToHashSet());
        Assert.Equal(first, HouseAds.Next());
    }
}
