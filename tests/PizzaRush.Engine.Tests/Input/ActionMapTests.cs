/*
 * Checks how keys and pad axes become named axes and actions through the bindings. Some tests work
 * on an ActionMap alone and look at its conflicts and slots. The others change Settings.Controls
 * or hold keys on a Game and call RunFrame, after which the axes and actions show the result. Pad
 * feeds a stick through the input source, and Recorder samples the input while the frame is drawn.
 */
namespace PizzaRush.Engine.Tests.Input;

public sealed class ActionMapTests
{
    [Fact]
    public void The_defaults_use_no_input_twice_within_a_context_and_name_every_action_in_order()
    {
        var map = new ActionMap();
        Assert.Null(map.FirstConflict());
        // Rows are matched to actions by position: row i must belong to the action whose value is
        // i, so a new enum member needs its row at the same place.
        for (var i = 0; i < ActionDefaults.Rows.Length; i++) Assert.Equal((InputAction)i, ActionDefaults.Rows[i].Action);
        Assert.Equal(ActionMap.Actions.Length, ActionDefaults.Rows.Length);
    }

    [Fact]
    public void A_key_rebound_to_another_action_of_its_context_is_a_conflict_until_settled()
    {
        var map = new ActionMap();
        // W is Accelerate's default key, so the clash must be reported from either side.
        map.SetKey(InputAction.Howl, 0, Key.W);
        Assert.Equal(InputAction.Accelerate, map.ConflictOf(InputAction.Howl, 0));
        Assert.Equal(InputAction.Howl, map.ConflictOf(InputAction.Accelerate, 0));
        Assert.Equal("W is used by both Accelerate and Wolf: Howl", map.FirstConflict());

        // Enter presses buttons in menus and is free on the road: no conflict across contexts.
        map.SetKey(InputAction.Howl, 0, Key.Enter);
        Assert.Null(map.FirstConflict());
    }

    [Fact]
    public void The_same_key_in_both_slots_of_an_action_is_kept_once()
    {
        var map = new ActionMap();
        map.SetKey(InputAction.Accelerate, 1, Key.W);
        // W started in the first slot; setting it in the second empties the first, so the action
        // does not clash with itself.
        Assert.Equal((Key.None, Key.W), (map[InputAction.Accelerate].Key1, map[InputAction.Accelerate].Key2));
    }

    private sealed class Pad(PadAxis axis, float travel) : IInputSource
    {
        public void Poll(InputState input) => input.SetPadAxis(axis, travel);
    }

    [Theory]
    [InlineData(0.15f, 0.2f, 1f, 0f)]      // inside the dead zone
    [InlineData(0.6f, 0.2f, 1f, 0.5f)]     // half the travel past it
    [InlineData(0.6f, 0.2f, 1.5f, 0.75f)]  // a keener steering
    [InlineData(1f, 0.2f, 1.5f, 1f)]       // held to full lock
    [InlineData(0.6f, 0.5f, 1f, 0.2f)]     // a wider dead zone
    public void The_stick_steers_past_the_dead_zone_scaled_by_the_sensitivity(float travel, float deadZone, float sensitivity, float steer)
    {
        var game = new Game();
        game.Settings.Controls.DeadZone = deadZone;
        game.Settings.Controls.SteeringSensitivity = sensitivity;
        game.InputSource = new Pad(PadAxis.LeftStickRight, travel);
        game.RunFrame(1 / 60f);
        // The steer is (travel - dead zone) / (1 - dead zone) times the sensitivity, held to 1.
        // For the third row that is 0.4 / 0.8 * 1.5 = 0.75.
        Assert.Equal(steer, game.Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void A_rebound_key_drives_the_named_axis_and_the_old_key_no_longer_does()
    {
        var game = new Game();
        game.Settings.Controls.SetKey(InputAction.Accelerate, 0, Key.I);
        game.Input.HoldKey(Key.W, true);
        game.RunFrame(1 / 60f);
        Assert.Equal(0f, game.Input.GetAxis("Vertical"));
        game.Input.HoldKey(Key.W, false);
        game.Input.HoldKey(Key.I, true);
        game.RunFrame(1 / 60f);
        Assert.Equal(1f, game.Input.GetAxis("Vertical"));
        Assert.True(game.Input.GetActionDown(InputAction.Accelerate));
    }

    [Fact]
    public void While_driving_a_menu_key_that_also_drives_does_not_count_for_the_menu()
    {
        var game = new Game();
        var input = game.Input;
        var seen = new List<(bool Menu, bool MenuWhileDriving)>();
        game.View = new Recorder(() => seen.Add((input.GetActionDown(InputAction.Confirm), input.GetActionDownOutside(InputAction.Confirm, ActionContext.Play))));
        input.TapKey(Key.Space);
        game.RunFrame(1 / 60f);
        game.RunFrame(1 / 60f);
        input.TapKey(Key.Enter);
        game.RunFrame(1 / 60f);
        // A tap counts for one frame, so the middle frame sees nothing. Space also has a use in
        // the Play context and is left out there, while Enter has none and counts both ways.
        Assert.Equal([(true, false), (false, false), (true, true)], seen);
    }

    [Fact]
    public void A_held_menu_move_repeats_after_a_pause_then_steadily()
    {
        var game = new Game();
        game.Input.HoldKey(Key.Down, true);
        var repeats = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrame(1 / 60f);
            if (game.Input.GetActionRepeated(InputAction.MenuDown)) repeats.Add(frame);
        }
        // Down at once, again at 0.4 s, then every 0.1 s up to 0.9 s.
        Assert.Equal(0, repeats[0]);
        // At 60 frames a second 0.4 s is frame 24, with one frame of slack for rounding.
        Assert.InRange(repeats[1], 23, 25);
        // One press plus six repeats from 0.4 to 0.9 s make 7; the loop ends before 1.0 s.
        Assert.Equal(7, repeats.Count);
    }

    private sealed class Recorder(Action onDraw) : IGameView
    {
        public void Draw(Game game) => onDraw();
    }
}
