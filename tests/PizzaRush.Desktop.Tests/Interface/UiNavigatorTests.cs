/*
 * Checks how pointer and keyboard input turn into hover, hold, focus and presses on buttons.
 * Fixture builds a game with one canvas and one button whose operation adds to a counter, and its
 * Frame method passes one frame of input to the navigator. The navigator keeps state between
 * calls, so the order of the Frame calls in a test is the gesture being tested.
 */
using System.Numerics;
using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Interface;

public class UiNavigatorTests
{
    private sealed class Counter : Behaviour
    {
        public int Presses;
        public void press() => Presses++;
    }

    private sealed class Fixture
    {
        public readonly Game Game = new();
        public readonly Counter Counter;
        public readonly Button Button;
        public readonly UiNavigator Navigator = new();

        public Fixture()
        {
            Game.Scenes.Register("Test", _ => { });
            Game.LoadSceneNow("Test");
            var canvas = Game.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Counter = canvas.AddComponent<Counter>();
            var button = Game.Create("Button", canvas);
            button.AddComponent<UiRect>().Anchored(new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 60), Vector2.Zero);
            Button = button.AddComponent<Button>().Bind(Counter, nameof(Counter.press));
        }

        /// <summary>
        /// Down is the pointer's state, while pressed, released, press and back are events of this
        /// one frame. A click therefore takes two calls: down with pressed, then not down with
        /// released.
        /// </summary>
        public void Frame(Vector2 pointer, bool down, bool pressed = false, bool released = false, FocusMove move = FocusMove.None, bool press = false, bool back = false) =>
            Navigator.Update(Game, new NavInput { Pointer = pointer, PointerDown = down, PointerPressed = pressed, PointerReleased = released, Move = move, Press = press, Back = back });
    }

    /// <summary>
    /// Inside the fixture's button, which covers 100 to 300 across and 100 to 160 down. OffButton
    /// lies outside it and outside the card's button too.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 130);
    private static readonly Vector2 OffButton = new(600, 500);

    [Fact]
    public void A_click_presses_once_on_release_over_the_same_button()
    {
        var f = new Fixture();
        f.Frame(OnButton, down: true, pressed: true);
        Assert.True(f.Button.Held);
        // The press alone holds the button; the count goes up on release, which leaves the user
        // time to slide off.
        Assert.Equal(0, f.Counter.Presses);
        f.Frame(OnButton, down: false, released: true);
        Assert.Equal(1, f.Counter.Presses);
        Assert.False(f.Button.Held);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_press_it()
    {
        var f = new Fixture();
        f.Frame(OnButton, down: true, pressed: true);
        f.Frame(OffButton, down: false, released: true);
        Assert.Equal(0, f.Counter.Presses);
    }

    [Fact]
    public void A_canvas_that_blocks_input_below_keeps_the_button_from_being_clicked()
    {
        var f = new Fixture();
        var overlay = f.Game.Create("Ad");
        var canvas = overlay.AddComponent<Canvas>();
        // The overlay has no button of its own, so the click fails because of the blocking canvas
        // and not because another button took it.
        canvas.SortOrder = 100;
        canvas.BlocksInputBelow = true;
        f.Frame(OnButton, down: true, pressed: true);
        f.Frame(OnButton, down: false, released: true);
        Assert.Equal(0, f.Counter.Presses);
        Assert.False(f.Button.Hovered);
    }

    [Fact]
    public void Enter_first_shows_the_focus_then_presses_the_focused_button()
    {
        var f = new Fixture();
        // With nothing focused, Enter just shows where the focus is, so a first key press cannot
        // set off a button the user has not seen marked.
        f.Frame(OffButton, down: false, press: true);
        Assert.True(f.Button.Focused);
        Assert.Equal(0, f.Counter.Presses);
        f.Frame(OffButton, down: false, press: true);
        Assert.Equal(1, f.Counter.Presses);
        // A pointer press drops the keyboard focus, even when it lands on the focused button.
        f.Frame(OnButton, down: true, pressed: true);
        Assert.False(f.Button.Focused);
    }

    [Fact]
    public void Enter_focuses_the_top_layer_first_even_when_it_blocks_nothing_below()
    {
        var f = new Fixture();
        var card = f.Game.Create("Card");
        // BlocksInputBelow is not set here, so the sort order alone puts the card's button first.
        card.AddComponent<Canvas>().SortOrder = 50;
        var ok = f.Game.Create("Ok", card);
        // At y = 400 this is below the fixture's button at y = 100, so plain reading order would
        // focus the wrong one.
        ok.AddComponent<UiRect>().Anchored(new Vector2(0, 0), new Vector2(100, 400), new Vector2(200, 60), Vector2.Zero);
        var okButton = ok.AddComponent<Button>().Bind(f.Counter, nameof(Counter.press));

        f.Frame(OffButton, down: false, press: true);

        Assert.True(okButton.Focused);
        Assert.False(f.Button.Focused);
        // The button under the card, above it in reading order, still takes a click.
        f.Frame(OnButton, down: true, pressed: true);
        f.Frame(OnButton, down: false, released: true);
        // Both buttons add to the same counter, so 1 also shows that the earlier Enter moved the
        // focus without pressing.
        Assert.Equal(1, f.Counter.Presses);
    }
}
