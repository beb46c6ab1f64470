/*
 * Loads the gameplay scene once per mission and checks the wording and buttons of the screens that
 * the missions have in common. Each test sets the static mission and level before Load, because
 * the scene is built from them and another test may have left different values. Texts and buttons
 * are gathered from the whole game, then sorted by the root object they hang under, which RootOf
 * finds.
 */
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

public sealed class MissionWordsTests
{
    /// <summary>The screens every mission shares, by their root objects.</summary>
    private static readonly string[] SharedScreens = ["PausePanel", "LevelCompletePanel", "LevelFailPanel", "ConfirmPanel", "TutorialPanel", "DialogCanvas"];

    [Theory]
    [InlineData(Mission.PizzaDelivery, "How to Drive", true)]
    [InlineData(Mission.Wolf, "How to Hunt", false)]
    [InlineData(Mission.GarbageTruck, "How to Drive", true)]
    [InlineData(Mission.SnowPlough, "How to Drive", true)]
    public void The_shared_screens_speak_of_the_missions_own_work_and_offer_the_garage_only_to_drivers(Mission mission, string heading, bool garage)
    {
        using var fixture = new GameFixture(adsFill: false);
        Program.RegisterScenes(fixture.Game.Scenes);
        GameConstants.activeMission = mission;
        GameConstants.activeLevel = 1;
        fixture.Load("GamePlay");

        var words = new List<string>();
        foreach (var text in fixture.Game.ComponentsOf<Text>())
            if (Array.IndexOf(SharedScreens, RootOf(text.SceneObject).Name) >= 0) words.Add(text.Value);

        Assert.Contains(heading, words);
        // Pizza delivery is left out, as those words are its own.
        if (mission != Mission.PizzaDelivery)
            Assert.DoesNotContain(words, w => w.Contains("pizza", StringComparison.OrdinalIgnoreCase) || w.Contains("glowing ring", StringComparison.Ordinal));
        var garageButton = fixture.Game.ComponentsOf<Button>().Where(b => b.Operation == nameof(GamePlayManager.toVehicleSelection));
        Assert.Equal(garage, garageButton.Any(b => RootOf(b.SceneObject).Name == "LevelCompletePanel"));
    }

    /// <summary>
    /// Which level is last depends on the mission: 8 for pizza delivery, already 1 for the snow
    /// plough.
    /// </summary>
    [Theory]
    [InlineData(Mission.PizzaDelivery, 1, false)]
    [InlineData(Mission.PizzaDelivery, 8, true)]
    [InlineData(Mission.SnowPlough, 1, true)]
    public void On_a_missions_last_level_Replay_stands_in_the_middle_of_the_result_where_Next_Level_is_hidden(Mission mission, int level, bool last)
    {
        using var fixture = new GameFixture(adsFill: false);
        Program.RegisterScenes(fixture.Game.Scenes);
        GameConstants.activeMission = mission;
        GameConstants.activeLevel = level;
        fixture.Load("GamePlay").Frames(1);

        // The panel is part of the match because Single throws unless exactly one button fits.
        Button ButtonOf(string operation) => fixture.Game.ComponentsOf<Button>()
            .Single(b => b.Operation == operation && RootOf(b.SceneObject).Name == "LevelCompletePanel");
        // The Next Level button is the one wired to restartGameWithAd, whatever that name
        // suggests.
        var next = ButtonOf(nameof(GamePlayManager.restartGameWithAd)).SceneObject;
        var replay = ButtonOf(nameof(GamePlayManager.restartGame)).SceneObject.GetComponent<UiRect>()!;
        Assert.Equal(!last, next.ActiveSelf);
        // An offset under 1 from the centre counts as the middle.
        Assert.Equal(last, MathF.Abs(replay.Offset.X) < 1f);
    }

    /// <summary>
    /// An object without a parent is its own root.
    /// </summary>
    private static SceneObject RootOf(SceneObject obj)
    {
        while (obj.Parent is { } parent) obj = parent;
        return obj;
    }
}
