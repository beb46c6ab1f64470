/*
 * Drives the level selection screen inside a small scene built by hand, with eight cards, a lock,
 * a play button and an objective text. Rig sets the static active level and the unlocked pref,
 * registers that scene beside a GamePlay scene that counts its builds, loads it and runs a frame.
 * A test then calls the screen's own methods and reads the result from which objects are active,
 * from GameConstants and from GamePlayBuilds. The screen picks its card on opening, so level and
 * pref have to be set before the load.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

public sealed class LevelSelectionTests
{
    private sealed class Rig : IDisposable
    {
        public readonly GameFixture Fixture = new(adsFill: true);
        public LevelSelection Screen = null!;
        public AudioSource Click = null!;
        public int GamePlayBuilds;

        /// <summary>
        /// Field initialisers run before this body, so the fixture is already there. A null
        /// unlocked leaves the pref unwritten, which is how a player with no saved progress is
        /// tested.
        /// </summary>
        public Rig(int activeLevel = 1, int? unlocked = null)
        {
            GameConstants.activeLevel = activeLevel;
            if (unlocked is { } u) Fixture.Game.Prefs.SetInt("unlockedLevels", u);
            Fixture.Stub("MainMenu", "ModeSelection", "VehicleSelection")
                .Register("GamePlay", _ => GamePlayBuilds++)
                .Register("Levels", scene =>
                {
                    var canvas = scene.Create("Canvas");
                    canvas.AddComponent<Canvas>();
                    Screen = canvas.AddComponent<LevelSelection>();
                    Click = scene.Create("Click").AddComponent<AudioSource>();
                    // These fields are filled in after AddComponent, so the screen can rely on
                    // them only once this build has finished.
                    Screen.btnSound = Click;
                    Screen.loading = Off(scene, "Loading");
                    Screen.levels = Enumerable.Range(1, 8).Select(i => scene.Create($"Card{i}")).ToArray();
                    Screen.lockImg = scene.Create("Lock");
                    Screen.objTxt = scene.Create("Objective").AddComponent<Text>();
                    Screen.selectBtn = scene.Create("Play");
                    Screen.nativeAd = scene.Create("Native");
                    Screen.nativeAd.AddComponent<NativeAdView>().Enabled = false;
                }).Load("Levels").Frames(1);
        }

        /// <summary>
        /// Single throws unless exactly one card is active, so reading this also checks that the
        /// others are hidden. The card at index 2 is level 3.
        /// </summary>
        public int ShownCard => Screen.levels.Select((card, i) => (card, i)).Single(c => c.card.ActiveSelf).i + 1;
        public bool Locked => Screen.lockImg.ActiveSelf && !Screen.selectBtn.ActiveSelf;

        public void Dispose() => Fixture.Dispose();

        private static SceneObject Off(Scene scene, string name)
        {
            var obj = scene.Create(name);
            obj.SetActive(false);
            return obj;
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(8, 8)]
    [InlineData(9, 1)] // after the last level has been completed
    public void Opening_shows_the_active_level_with_one_click_and_time_running(int activeLevel, int shown)
    {
        using var rig = new Rig(activeLevel, unlocked: 9);
        Assert.Equal(shown, rig.Screen.currentLevel);
        Assert.Equal(shown, rig.ShownCard);
        Assert.Equal(LevelObjectives.Of(shown), rig.Screen.objTxt.Value);
        Assert.Equal(1, rig.Click.PlayCount);
        Assert.Equal(1f, rig.Fixture.Time.timeScale);
    }

    [Fact]
    public void Next_on_eight_wraps_to_one_and_previous_on_one_wraps_to_eight()
    {
        using var rig = new Rig(8);
        rig.Screen.nextLevel();
        Assert.Equal(1, rig.ShownCard);
        rig.Screen.prevLevel();
        Assert.Equal(8, rig.ShownCard);
        Assert.Equal(LevelObjectives.Of(8), rig.Screen.objTxt.Value);
    }

    /// <summary>
    /// With 4 unlocked, levels 1 to 4 offer play and 5 to 8 show the lock. No saved value leaves
    /// just level 1 open, and 9 opens all eight.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 4)]
    [InlineData(9, 8)]
    public void Levels_above_the_unlocked_value_show_the_lock_instead_of_play(int? unlocked, int lastOpen)
    {
        using var rig = new Rig(1, unlocked);
        for (var level = 1; level <= 8; level++)
        {
            Assert.Equal(level, rig.ShownCard);
            Assert.Equal(level > lastOpen, rig.Locked);
            // Not being Locked could also mean that both objects show or both are hidden, so the
            // open state is checked by itself.
            Assert.Equal(level <= lastOpen, !rig.Screen.lockImg.ActiveSelf && rig.Screen.selectBtn.ActiveSelf);
            rig.Screen.nextLevel();
        }
    }

    [Fact]
    public void Levels_one_two_and_five_share_their_objective()
    {
        Assert.Equal(LevelObjectives.Of(1), LevelObjectives.Of(2));
        Assert.Equal(LevelObjectives.Of(1), LevelObjectives.Of(5));
        Assert.Equal("Deliver Two Pizzas", LevelObjectives.Of(1));
    }

    [Fact]
    public void Play_pressed_twice_within_three_seconds_loads_the_level_once_three_seconds_after_the_first()
    {
        using var rig = new Rig(2, unlocked: 2);
        var mark = rig.Fixture.Mark;
        var pressedAt = rig.Fixture.Time.time;
        rig.Screen.toGamePlay();
        Assert.True(rig.Screen.loading.ActiveSelf);
        Assert.True(rig.Screen.nativeAd.GetComponent<NativeAdView>()!.Enabled);
        // A second press 1 s in would move the load to 4 s if it restarted the wait, failing the
        // check at 3.05 s. If it queued another load, the extra 3 s run near the end would catch
        // it.
        rig.Fixture.Seconds(1f);
        rig.Screen.toGamePlay();

        rig.Fixture.At(pressedAt + 2.95f);
        Assert.Equal(0, rig.GamePlayBuilds);
        rig.Fixture.At(pressedAt + 3.05f);
        Assert.Equal(1, rig.GamePlayBuilds);
        rig.Fixture.Seconds(3f);
        Assert.Equal(1, rig.GamePlayBuilds);
        Assert.Equal("GamePlay", rig.Fixture.Scene.Name);
        Assert.Equal(2, rig.Fixture.AdLinesSince(mark).Count(l => l == "Ad native 8"));
        Assert.Equal(2, GameConstants.activeLevel);
    }

    [Fact]
    public void Select_level_is_overwritten_by_the_level_shown_when_play_is_pressed()
    {
        // selectLevel writes 6 but leaves card 3 on show, and toGamePlay stores the shown card's
        // number.
        using var rig = new Rig(3, unlocked: 8);
        rig.Screen.selectLevel(6);
        Assert.Equal(6, GameConstants.activeLevel);
        rig.Screen.toGamePlay();
        Assert.Equal(3, GameConstants.activeLevel);
    }
}
