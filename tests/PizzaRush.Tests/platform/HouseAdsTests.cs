using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Platform;

public sealed class HouseAdsTests
{
    [Fact]
    public void House_ads_promote_only_missions_that_can_be_played_and_each_of_those_in_turn()
    {
        var shown = new List<HouseAds.HouseAd>();
        for (var i = 0; i < 2 * HouseAds.All.Length; i++) shown.Add(HouseAds.Next());

        Assert.All(shown, ad => Assert.True(ad.Promotes.IsPlayable(), $"\"{ad.Title}\" promotes {ad.Promotes}, which cannot be played"));
        var playable = HouseAds.All.Where(static a => a.Promotes.IsPlayable()).Select(static a => a.Title).ToHashSet();
        Assert.Equal(playable, shown.Select(static a => a.Title).ToHashSet());
    }

    [Theory]
    [InlineData(Mission.PizzaDelivery)]
    [InlineData(Mission.Wolf)]
    [InlineData(Mission.GarbageTruck)]
    public void The_mode_screen_calls_coming_soon_exactly_what_cannot_be_played(Mission mission)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        fixture.Load("ModeSelection").Frames(1);
        var card = fixture.Game.ComponentsOf<Button>()
            .Single(b => b.Target is ModeSelection && b.Operation == OperationFor(mission)).SceneObject.Parent!;

        var badge = card.Transform.Find("Badge");
        Assert.Equal(!mission.IsPlayable(), badge is not null && badge.SceneObject.ActiveSelf);
        fixture.Game.ComponentsOf<Button>().Single(b => b.Operation == OperationFor(mission)).Press();
        fixture.Frames(2);
        Assert.Equal(mission.IsPlayable() ? NextSceneOf(mission) : "ModeSelection", fixture.Scene.Name);
    }

    private static string NextSceneOf(Mission mission) => mission switch
    {
        Mission.PizzaDelivery => "VehicleSelection",
        Mission.Wolf => "LevelSelection",
        _ => "CharacterSelection",
    };

    private static string OperationFor(Mission mission) => mission switch
    {
        Mission.PizzaDelivery => nameof(ModeSelection.toPizzaDelivery),
        Mission.Wolf => nameof(ModeSelection.toWolfMission),
        _ => nameof(ModeSelection.toServiceMission),
    };
}
