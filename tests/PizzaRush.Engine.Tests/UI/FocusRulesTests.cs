using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.UI;

public class FocusRulesTests
{
    private sealed class Screen : Behaviour
    {
        public void toMainMenu() { }
        public void goBack() { }
        public void exitNo() { }
        public void resumeGame() { }
        public void play() { }
        public void notice() { }
    }

    private static (Button, UiBox) At(Screen target, string operation, float x, float y)
    {
        var game = target.Game;
        var button = game.Create(operation).AddComponent<Button>().Bind(target, operation);
        return (button, new UiBox(x, y, 100, 40));
    }

    private static Screen NewScreen() => new Game().Create("Screen").AddComponent<Screen>();

    [Fact]
    public void The_back_button_is_the_one_its_screen_marked_and_the_topmost_of_those()
    {
        var screen = NewScreen();
        var game = screen.Game;
        var buttons = new[] { "toMainMenu", "goBack", "play" }.Select((op, i) => At(screen, op, i * 120, 0)).ToList();
        Assert.Null(FocusRules.BackButton(buttons));

        buttons[2].Item1.IsBack = true;
        Assert.Equal("play", FocusRules.BackButton(buttons)?.Operation);

        var prompt = game.Create("Prompt");
        prompt.AddComponent<Canvas>().SortOrder = 50;
        var no = game.Create("exitNo", prompt).AddComponent<Button>().Bind(screen, nameof(Screen.exitNo));
        no.IsBack = true;
        buttons.Insert(0, (no, new UiBox(0, 100, 100, 40)));
        Assert.Equal("exitNo", FocusRules.BackButton(buttons)?.Operation);
    }

    [Fact]
    public void Tab_walks_rows_top_to_bottom_then_left_to_right_and_wraps()
    {
        var screen = NewScreen();
        var topRight = At(screen, "a", 300, 100);
        var topLeft = At(screen, "b", 100, 104);
        var bottom = At(screen, "c", 100, 300);
        var buttons = new List<(Button, UiBox)> { bottom, topRight, topLeft };

        var first = FocusRules.Move(buttons, null, FocusMove.Next);
        var second = FocusRules.Move(buttons, first, FocusMove.Next);
        var third = FocusRules.Move(buttons, second, FocusMove.Next);
        var wrapped = FocusRules.Move(buttons, third, FocusMove.Next);

        Assert.Equal([topLeft.Item1, topRight.Item1, bottom.Item1, topLeft.Item1], [first!, second!, third!, wrapped!]);
        Assert.Equal(topRight.Item1, FocusRules.Move(buttons, bottom.Item1, FocusMove.Previous));
    }

    [Fact]
    public void Arrows_go_to_the_nearest_button_that_way_preferring_ones_in_line()
    {
        var screen = NewScreen();
        var centre = At(screen, "centre", 500, 300);
        var rightInLine = At(screen, "right", 800, 300);
        var rightButHigh = At(screen, "high", 650, 80);
        var below = At(screen, "below", 500, 500);
        var buttons = new List<(Button, UiBox)> { centre, rightInLine, rightButHigh, below };

        Assert.Equal(rightInLine.Item1, FocusRules.Move(buttons, centre.Item1, FocusMove.Right));
        Assert.Equal(below.Item1, FocusRules.Move(buttons, centre.Item1, FocusMove.Down));
        Assert.Equal(centre.Item1, FocusRules.Move(buttons, centre.Item1, FocusMove.Left));
    }
}
