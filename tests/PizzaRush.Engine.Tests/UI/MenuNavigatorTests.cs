/*
 * Feeds keys and pointer into a game, runs frames and reads which buttons were pressed and which
 * one has the focus. `Fixture` builds the menu: a canvas with three buttons in a column and,
 * switched off at first, a prompt with `yes` and `no` on a blocking layer above. The buttons call
 * methods of `Screen`, and all but the opener add their name to `Pressed`. Input is answered while
 * a frame runs, so `Tap` and `Click` set it and then step the harness. The scene load test has its
 * own harness and a `Listener`.
 */
using System.Numerics;

namespace PizzaRush.Engine.Tests.UI;

/// <summary>The menus answered through the frame, with keys and clicks as a script or the window gives them.</summary>
public class MenuNavigatorTests
{
    /// <summary>A screen with a prompt it opens when the way back is let go (as the main menu opens its quit prompt).</summary>
    private sealed class Screen : Behaviour
    {
        public readonly List<string> Pressed = new();
        public SceneObject? prompt;
        public bool opensPromptOnBack;

        public override void Update()
        {
            // Opens on the release, not the press, so a release left over from a press that `no`
            // has answered would open the prompt again.
            if (opensPromptOnBack && Input.GetActionUp(InputAction.Back)) prompt!.SetActive(true);
        }

        public void play() => Pressed.Add("play");
        public void settings() => Pressed.Add("settings");
        public void openPrompt() => prompt!.SetActive(true);
        public void yes() => Pressed.Add("yes");
        /// <summary>
        /// Closes the prompt, while `yes` leaves it open.
        /// </summary>
        public void no()
        {
            Pressed.Add("no");
            prompt!.SetActive(false);
        }
    }

    private sealed class Fixture : IDisposable
    {
        public readonly SceneHarness Harness;
        /// <summary>
        /// These fields are filled by the scene callback in the constructor, hence the `null!`.
        /// </summary>
        public Screen Screen = null!;
        public Button Play = null!, Settings = null!, Opener = null!, Yes = null!, No = null!;

        public Fixture()
        {
            Harness = SceneHarness.With(scene =>
            {
                var canvas = scene.Create("Canvas");
                canvas.AddComponent<Canvas>();
                // Has to be set before the first `ButtonAt`, which binds each button to it.
                Screen = canvas.AddComponent<Screen>();
                Play = ButtonAt(canvas, nameof(Screen.play), 100, 100);
                Settings = ButtonAt(canvas, nameof(Screen.settings), 100, 200);
                Opener = ButtonAt(canvas, nameof(Screen.openPrompt), 100, 300);

                var prompt = scene.Create("Prompt");
                var layer = prompt.AddComponent<Canvas>();
                (layer.SortOrder, layer.BlocksInputBelow) = (50, true);
                Yes = ButtonAt(prompt, nameof(Screen.yes), 400, 300);
                No = ButtonAt(prompt, nameof(Screen.no), 700, 300);
                (No.IsBack, No.IsDefault) = (true, true);
                // Switched off once its buttons exist, so the first frame finds only the three of
                // the menu.
                prompt.SetActive(false);
                Screen.prompt = prompt;
            });
            // After this frame the navigator has put the focus on the first button, which the
            // tests start from.
            Harness.Frames(1);
        }

        public Game Game => Harness.Game;

        /// <summary>
        /// The position is the top left corner, and the name serves as both object name and
        /// operation.
        /// </summary>
        private Button ButtonAt(SceneObject parent, string operation, float x, float y)
        {
            var obj = parent.Game.Create(operation, parent);
            obj.AddComponent<UiRect>().Anchored(Vector2.Zero, new Vector2(x, y), new Vector2(200, 60), Vector2.Zero);
            return obj.AddComponent<Button>().Bind(Screen, operation);
        }

        /// <summary>
        /// One frame sees the key go down and come up. Shift has to be held over that frame, so it
        /// is let go only afterwards.
        /// </summary>
        public void Tap(Key key, bool shift = false)
        {
            if (shift) Game.Input.HoldKey(Key.LeftShift, true);
            Game.Input.TapKey(key);
            Harness.Frames(1);
            if (shift) Game.Input.HoldKey(Key.LeftShift, false);
        }

        /// <summary>
        /// Down and up fall on separate frames, and the pointer moves between them, so a press can
        /// end somewhere else. Without `up` it ends where it began.
        /// </summary>
        public void Click(Vector2 down, Vector2? up = null)
        {
            Game.Input.PointerPosition = down;
            Game.Input.SetMouseButton(0, true);
            Harness.Frames(1);
            Game.Input.PointerPosition = up ?? down;
            Game.Input.SetMouseButton(0, false);
            Harness.Frames(1);
        }

        public void Dispose() => Harness.Dispose();
    }

    /// <summary>
    /// Inside the play button, which covers 100 to 300 across and 100 to 160 down.
    /// </summary>
    private static readonly Vector2 OnPlay = new(150, 130);

    [Fact]
    public void A_click_presses_on_release_over_the_button_it_went_down_on_and_not_through_a_blocking_layer()
    {
        using var f = new Fixture();
        f.Click(OnPlay, up: new Vector2(1000, 600));
        Assert.Empty(f.Screen.Pressed);
        f.Click(OnPlay);
        Assert.Equal(["play"], f.Screen.Pressed);

        f.Screen.prompt!.SetActive(true);
        // The prompt's buttons start at 400 across and do not cover this point. What stops the
        // click is that the layer blocks input below it.
        f.Click(OnPlay);
        Assert.Equal(["play"], f.Screen.Pressed);
    }

    [Fact]
    public void Tab_and_shift_tab_walk_the_buttons_and_enter_presses_the_focused_one()
    {
        using var f = new Fixture();
        Assert.Same(f.Play, f.Game.Navigator.Focused);
        f.Tap(Key.Tab);
        f.Tap(Key.Tab);
        Assert.Same(f.Opener, f.Game.Navigator.Focused);
        // Back from the opener to the settings button, which Enter then presses.
        f.Tap(Key.Tab, shift: true);
        f.Tap(Key.Enter);
        Assert.Equal(["settings"], f.Screen.Pressed);
        Assert.True(f.Settings.Focused);
        Assert.False(f.Play.Focused);
    }

    [Fact]
    public void While_the_keys_drive_enter_presses_no_button_of_the_driving_canvas_but_one_on_a_card_over_it()
    {
        using var f = new Fixture();
        // Without this, Enter would press play, which has the focus from the start.
        f.Screen.GetComponent<Canvas>()!.KeysDrive = true;
        f.Tap(Key.Enter);
        Assert.Empty(f.Screen.Pressed);

        // The prompt stands for a card over the road: its button takes the press.
        f.Screen.prompt!.SetActive(true);
        f.Harness.Frames(1);
        f.Tap(Key.Enter);
        // The answer is `no`, the prompt's default, although `yes` was created first.
        Assert.Equal(["no"], f.Screen.Pressed);
    }

    [Fact]
    public void After_the_mouse_moves_the_focus_hides_and_the_first_enter_only_shows_it()
    {
        using var f = new Fixture();
        // Movement alone hides the focus, with no click and no button under the pointer.
        f.Game.Input.PointerDelta = new Vector2(30, 0);
        f.Harness.Frames(1);
        Assert.Null(f.Game.Navigator.Focused);
        Assert.False(f.Play.Focused);

        f.Tap(Key.Enter);
        Assert.Empty(f.Screen.Pressed);
        Assert.True(f.Play.Focused);
        f.Tap(Key.Enter);
        Assert.Equal(["play"], f.Screen.Pressed);
    }

    [Fact]
    public void A_prompt_takes_the_focus_at_its_safe_answer_and_gives_it_back_to_the_button_that_opened_it()
    {
        using var f = new Fixture();
        f.Tap(Key.Down);
        f.Tap(Key.Down);
        f.Tap(Key.Enter);
        Assert.True(f.Screen.prompt!.ActiveSelf);
        // The prompt opened during the frame of the Enter press; the focus is looked at one frame
        // later.
        f.Harness.Frames(1);
        Assert.Same(f.No, f.Game.Navigator.Focused);

        // Escape presses `no` because it is marked as the back button, and that closes the prompt.
        f.Tap(Key.Escape);
        Assert.Equal(["no"], f.Screen.Pressed);
        f.Harness.Frames(1);
        Assert.Same(f.Opener, f.Game.Navigator.Focused);
    }

    [Fact]
    public void The_back_press_a_button_answered_is_not_heard_again_on_its_release()
    {
        using var f = new Fixture();
        f.Screen.opensPromptOnBack = true;
        // Held, as on a keyboard: down on one frame, up a few later.
        foreach (var expectOpen in new[] { true, false, true })
        {
            f.Game.Input.HoldKey(Key.Escape, true);
            f.Harness.Frames(3);
            f.Game.Input.HoldKey(Key.Escape, false);
            f.Harness.Frames(2);
            Assert.Equal(expectOpen, f.Screen.prompt!.ActiveSelf);
        }
        Assert.Equal(["no"], f.Screen.Pressed);
    }

    [Fact]
    public void A_key_held_over_a_scene_load_neither_goes_down_nor_comes_up_on_the_new_scene()
    {
        using var harness = new SceneHarness();
        var seen = new List<string>();
        // The listener exists only in scene B, so what it notes happened after the load.
        harness.Register("A", _ => { }).Register("B", scene => scene.Create("Listener").AddComponent<Listener>().Seen = seen).Load("A");
        harness.Game.Input.HoldKey(Key.Escape, true);
        harness.Frames(2);
        // Escape is still down here. The new scene must take it neither for a fresh press nor,
        // once let go, for a release.
        harness.Game.Scenes.Load("B");
        harness.Frames(2);
        harness.Game.Input.HoldKey(Key.Escape, false);
        harness.Frames(2);
        Assert.Empty(seen);

        // A new press is heard again, so the key was not silenced for good.
        harness.Game.Input.TapKey(Key.Escape);
        harness.Frames(1);
        Assert.Equal(["down", "up"], seen);
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Seen = null!;

        public override void Update()
        {
            // Asked before the release, so a tap, which has both in one frame, is noted as down
            // and then up.
            if (Input.GetActionDown(InputAction.Back)) Seen.Add("down");
            if (Input.GetActionUp(InputAction.Back)) Seen.Add("up");
        }
    }

    [Fact]
    public void Alt_enter_and_f11_switch_the_window_mode_and_alt_enter_presses_nothing()
    {
        using var f = new Fixture();
        var toggles = 0;
        // Counts the requests in place of switching a real window.
        f.Game.Application.FullscreenToggle = () => toggles++;
        f.Game.Input.HoldKey(Key.LeftAlt, true);
        f.Tap(Key.Enter);
        f.Game.Input.HoldKey(Key.LeftAlt, false);
        f.Tap(Key.F11);
        // One from each shortcut. Play had the focus during Alt+Enter, so the empty list below
        // shows that the press did not reach it.
        Assert.Equal(2, toggles);
        Assert.Empty(f.Screen.Pressed);
    }
}
