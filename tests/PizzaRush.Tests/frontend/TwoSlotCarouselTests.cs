/*
 * Tests the two-slot carousel through its two kinds, AmbSelection and HeliSelection, which differ
 * here in the key that opens slot two. Rig builds a bare scene with the objects the carousel
 * switches on and off, writes the keys first, then loads the scene and runs a frame. Tests step
 * with nextCar and prevCar and judge by object visibility, the click count and the fixture's log.
 * Opening counts as a step of its own, so the log and the clicks start at one entry.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

public sealed class TwoSlotCarouselTests
{
    private sealed class Rig : IDisposable
    {
        public readonly GameFixture Fixture = new(adsFill: false);
        public TwoSlotCarousel Carousel = null!;
        public AudioSource Click = null!;

        public Rig(string kind, int? ambulance = null, int? heli = null)
        {
            // Null leaves the key unset, which is a different case from storing 0.
            if (ambulance is { } a) Fixture.Game.Prefs.SetInt("ambulance", a);
            if (heli is { } h) Fixture.Game.Prefs.SetInt("heli", h);
            Fixture.Stub("GamePlay", "LevelSelection", "MainMenu").Register("Garage", scene =>
            {
                var holder = scene.Create("Carousel");
                // A kind other than the name of AmbSelection builds HeliSelection, so pass names
                // with nameof.
                Carousel = kind == nameof(AmbSelection) ? holder.AddComponent<AmbSelection>() : holder.AddComponent<HeliSelection>();
                Click = scene.Create("Click").AddComponent<AudioSource>();
                Carousel.btnSound = Click;
                // The loading screen and both panels start hidden, so a later true from Shows
                // means the carousel opened them.
                Carousel.loading = Off(scene, "Loading");
                Carousel.characters = [scene.Create("Card1"), scene.Create("Card2")];
                Carousel.lockImg = scene.Create("Lock");
                Carousel.selectBtn = scene.Create("Select");
                Carousel.unlockBtn = scene.Create("Unlock");
                Carousel.confirmationPanel = Off(scene, "Confirm");
                Carousel.completionPanel = Off(scene, "Complete");
            }).Load("Garage").Frames(1);
        }

        /// <summary>
        /// Looks in the scene that is current at the time of the call, so ask about the garage's
        /// objects before another scene has replaced it. An unknown name throws.
        /// </summary>
        public bool Shows(string name) => Fixture.Scene.Find(name)!.ActiveSelf;

        public void Dispose() => Fixture.Dispose();

        private static SceneObject Off(Scene scene, string name)
        {
            var obj = scene.Create(name);
            obj.SetActive(false);
            return obj;
        }
    }

    /// <summary>
    /// The carousel opens by stepping on from 0, which explains "next 1" in the log and the single
    /// click before any button is pressed.
    /// </summary>
    [Theory]
    [InlineData(nameof(AmbSelection))]
    [InlineData(nameof(HeliSelection))]
    public void Starting_from_zero_shows_slot_one_with_one_click(string kind)
    {
        using var rig = new Rig(kind);
        Assert.Equal(1, rig.Carousel.currentCharacter);
        Assert.Equal(["next 1"], rig.Fixture.Log);
        Assert.Equal(1, rig.Click.PlayCount);
        Assert.True(rig.Shows("Card1") && !rig.Shows("Card2"));
        Assert.True(rig.Shows("Select") && !rig.Shows("Unlock") && !rig.Shows("Lock"));
    }

    /// <summary>
    /// A value of 1 opens the slot; 0, 2 and a missing key all keep it locked.
    /// </summary>
    [Theory]
    [InlineData(nameof(AmbSelection), null, null, true)]
    [InlineData(nameof(AmbSelection), 0, null, true)]
    [InlineData(nameof(AmbSelection), 2, null, true)]
    [InlineData(nameof(AmbSelection), 1, null, false)]
    [InlineData(nameof(AmbSelection), null, 1, true)]   // the other carousel's key does not count
    [InlineData(nameof(HeliSelection), null, null, true)]
    [InlineData(nameof(HeliSelection), 1, null, true)]
    [InlineData(nameof(HeliSelection), null, 1, false)]
    public void Slot_two_is_locked_unless_its_own_key_holds_one(string kind, int? ambulance, int? heli, bool locked)
    {
        // With two slots, both directions lead from 1 to 2. Each step gets a new rig so that it
        // starts from slot one.
        foreach (var step in new[] { "next", "prev" })
        {
            using var rig = new Rig(kind, ambulance, heli);
            if (step == "next") rig.Carousel.nextCar(); else rig.Carousel.prevCar();
            Assert.Equal(2, rig.Carousel.currentCharacter);
            Assert.Equal($"{step} 2", rig.Fixture.Log[^1]);
            Assert.True(!rig.Shows("Card1") && rig.Shows("Card2"));
            Assert.Equal(locked, rig.Shows("Lock"));
            Assert.Equal(locked, rig.Shows("Unlock"));
            Assert.Equal(!locked, rig.Shows("Select"));
        }
    }

    [Fact]
    public void The_lock_is_read_again_on_every_step_onto_slot_two()
    {
        using var rig = new Rig(nameof(AmbSelection));
        rig.Carousel.nextCar();
        Assert.True(rig.Shows("Lock"));
        // Changed while slot two is on show. The first step goes to slot one and the second
        // returns, and that return must read the new value.
        rig.Fixture.Game.Prefs.SetInt("ambulance", 1);
        rig.Carousel.nextCar();
        rig.Carousel.nextCar();
        Assert.False(rig.Shows("Lock"));
        Assert.True(rig.Shows("Select"));
    }

    [Fact]
    public void From_slot_two_both_directions_lead_back_to_slot_one()
    {
        using var rig = new Rig(nameof(AmbSelection));
        rig.Carousel.nextCar();
        rig.Carousel.nextCar();
        rig.Carousel.prevCar();
        rig.Carousel.prevCar();
        // The opening gives "next 1". The steps then go 2, 1 forwards and 2, 1 backwards, wrapping
        // at both ends, which makes five log lines and five clicks.
        Assert.Equal(["next 1", "next 2", "next 1", "prev 2", "prev 1"], rig.Fixture.Log);
        Assert.Equal(5, rig.Click.PlayCount);
        Assert.True(rig.Shows("Card1") && rig.Shows("Select") && !rig.Shows("Lock"));
    }

    [Fact]
    public void Unlock_asks_for_confirmation_on_slot_two_only_and_the_panels_give_the_lock_back()
    {
        using var rig = new Rig(nameof(AmbSelection));
        // On slot one there is nothing to unlock, so the request must not open the panel.
        rig.Carousel.unlockCharacter();
        Assert.False(rig.Shows("Confirm"));

        rig.Carousel.nextCar();
        rig.Carousel.unlockCharacter();
        Assert.True(rig.Shows("Confirm"));
        // The lock is hidden while a panel is open and comes back on closing, since the slot is
        // still locked: no key was written here.
        Assert.False(rig.Shows("Lock"));
        rig.Carousel.toggleConfirmationPanel(false);
        Assert.False(rig.Shows("Confirm"));
        Assert.True(rig.Shows("Lock"));

        rig.Carousel.toggleCompletionPanel(true);
        Assert.True(rig.Shows("Complete") && !rig.Shows("Lock"));
        rig.Carousel.toggleCompletionPanel(false);
        Assert.True(!rig.Shows("Complete") && rig.Shows("Lock"));
    }

    [Fact]
    public void Driving_off_stores_the_shown_slot_shows_loading_and_loads_the_level()
    {
        // The key opens slot two, and prevCar wraps from 1 to 2, so the stored choice differs from
        // the slot shown at the start.
        using var rig = new Rig(nameof(HeliSelection), heli: 1);
        rig.Carousel.prevCar();
        rig.Carousel.toGameplay();
        Assert.Equal(2, GameConstants.activeCharacter);
        // Checked before the next frame, because that frame swaps the garage for the level and its
        // Loading object goes with it.
        Assert.True(rig.Shows("Loading"));
        rig.Fixture.Frames(1);
        Assert.Equal("GamePlay", rig.Fixture.Scene.Name);
    }
}
