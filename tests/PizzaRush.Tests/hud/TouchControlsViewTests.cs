using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

/// <summary>The on-screen pedals of the real level, driven with the keys, then with the mouse, under each setting.</summary>
public sealed class TouchControlsViewTests
{
    [Theory]
    [InlineData(OnScreenControls.Auto, false, true)]
    [InlineData(OnScreenControls.On, true, true)]
    [InlineData(OnScreenControls.Off, false, false)]
    public void The_pedals_show_while_the_mouse_is_in_use_unless_set_on_or_off(OnScreenControls setting, bool withKeys, bool withMouse)
    {
        using var game = new GameFixture();
        GameConstants.activeLevel = 1;
        GameConstants.activeCharacter = 1;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.startCheck, 1);
        game.Game.Settings.OnScreenControls = setting;
        game.Load("GamePlay");
        game.At(7f);
        var input = game.Game.Input;
        var pedals = game.Scene.Find("CarControls")!.GetComponent<Canvas>()!;

        input.HoldKey(Key.W, true);
        game.Seconds(0.2f);
        Assert.Equal(withKeys, !pedals.Hidden);
        Assert.Equal(withKeys, UiQuery.VisibleTexts(game.Game).Any(static t => t.Value == "Accelerate"));
        Assert.Equal(withKeys, game.Scene.Find("MainCanvas/SteeringButton")!.ActiveSelf);

        input.PointerDelta = new Vector2(40, 0);
        game.Seconds(0.1f);
        Assert.Equal(withMouse, !pedals.Hidden);
        Assert.Equal(withMouse, game.Scene.Find("MainCanvas/SteeringButton")!.ActiveSelf);

        // A key pressed while the mouse holds the gas pedal leaves the pedals up.
        var gas = game.Scene.Find("CarControls/Gas")!.GetComponent<UiRect>()!.ScreenBox().Center;
        input.PointerPosition = gas;
        input.SetMouseButton(0, true);
        game.Seconds(0.1f);
        input.HoldKey(Key.A, true);
        game.Seconds(0.1f);
        Assert.Equal(withMouse, !pedals.Hidden);
        input.SetMouseButton(0, false);
        game.Seconds(0.1f);
        Assert.Equal(withKeys, !pedals.Hidden);

        // Paused, with the mouse in use, there is nothing to drive: none of them shows.
        game.Scene.FindComponents<GamePlayManager>().Single().pauseGame();
        input.PointerDelta = new Vector2(40, 0);
        game.Frames(2);
        Assert.True(pedals.Hidden);
    }
}
