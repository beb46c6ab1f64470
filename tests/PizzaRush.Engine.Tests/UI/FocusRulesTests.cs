/*
 * Checks how `FocusRules` chooses from a list of buttons paired with their screen boxes: which one
 * answers the way back, and where Tab and the arrows lead. `Move` gets the button that has the
 * focus and returns the next, so a walk is made by passing each result back in. Most tests give
 * the boxes by hand through `At`; the column test builds a tree of `UiRect`s under a canvas and
 * takes the boxes from the layout.
 */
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

    /// <summary>
    /// The box, 100 by 40 with its corner at x and y, is made by hand and the button gets no
    /// `UiRect`. Names such as "centre" are no methods of `Screen`, so `Bind` has to accept them;
    /// here they only tell the buttons apart.
    /// </summary>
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
        // A name such as `goBack` earns nothing: with no button marked there is no back button.
        Assert.Null(FocusRules.BackButton(buttons));

        buttons[2].Item1.IsBack = true;
        Assert.Equal("play", FocusRules.BackButton(buttons)?.Operation);

        var prompt = game.Create("Prompt");
        prompt.AddComponent<Canvas>().SortOrder = 50;
        var no = game.Create("exitNo", prompt).AddComponent<Button>().Bind(screen, nameof(Screen.exitNo));
        no.IsBack = true;
        // Put at the front of the list, so a rule that took the last marked button would still
        // answer `play`. The prompt's sort order of 50 is what lifts this one above.
        buttons.Insert(0, (no, new UiBox(0, 100, 100, 40)));
        Assert.Equal("exitNo", FocusRules.BackButton(buttons)?.Operation);
    }

    [Fact]
    public void Tab_walks_rows_top_to_bottom_then_left_to_right_and_wraps()
    {
        var screen = NewScreen();
        var topRight = At(screen, "a", 300, 100);
        // Four units lower than its neighbour and still in the same row. Sorting by height alone
        // would visit the right one first.
        var topLeft = At(screen, "b", 100, 104);
        var bottom = At(screen, "c", 100, 300);
        var buttons = new List<(Button, UiBox)> { bottom, topRight, topLeft };

        // With nothing focused, `Next` gives the first button of the walk.
        var first = FocusRules.Move(buttons, null, FocusMove.Next);
        var second = FocusRules.Move(buttons, first, FocusMove.Next);
        var third = FocusRules.Move(buttons, second, FocusMove.Next);
        var wrapped = FocusRules.Move(buttons, third, FocusMove.Next);

        Assert.Equal([topLeft.Item1, topRight.Item1, bottom.Item1, topLeft.Item1], [first!, second!, third!, wrapped!]);
        Assert.Equal(topRight.Item1, FocusRules.Move(buttons, bottom.Item1, FocusMove.Previous));
    }

    [Fact]
    public void Tab_walks_a_column_down_before_the_column_beside_it()
    {
        var game = new Game();
        var screen = game.Create("Screen").AddComponent<Screen>();
        var canvas = game.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var buttons = new List<(Button, UiBox)>();
        foreach (var (column, x, ys) in new[] { ("Left", 60f, new[] { 100f, 200f, 300f }), ("Right", 900f, new[] { 150f, 250f }) })
        {
            var group = game.Create(column, canvas);
            group.AddComponent<UiRect>().Anchored(Vector2.Zero, new Vector2(x, 80), new Vector2(300, 280), Vector2.Zero);
            foreach (var y in ys)
            {
                var obj = game.Create($"{column}{y}", group);
                // The group starts at 80, so taking 80 off here puts the button back at `y` on the
                // screen: 100 becomes 20 inside the group, and 80 + 20 is 100 again.
                obj.AddComponent<UiRect>().Anchored(Vector2.Zero, new Vector2(20, y - 80), new Vector2(260, 40), Vector2.Zero);
                var button = obj.AddComponent<Button>().Bind(screen, nameof(Screen.play));
                buttons.Add((button, obj.GetComponent<UiRect>()!.ScreenBox()));
            }
        }

        var order = new List<string>();
        Button? at = null;
        // Six steps over five buttons, so the last one shows the wrap. A walk by rows would go
        // from Left100 to Right150 instead.
        for (var i = 0; i < 6; i++) order.Add((at = FocusRules.Move(buttons, at, FocusMove.Next))!.SceneObject.Name);

        Assert.Equal(["Left100", "Left200", "Left300", "Right150", "Right250", "Left100"], order);
    }

    [Fact]
    public void Arrows_go_to_the_nearest_button_that_way_preferring_ones_in_line()
    {
        var screen = NewScreen();
        var centre = At(screen, "centre", 500, 300);
        var rightInLine = At(screen, "right", 800, 300);
        // Nearer to the centre than the one in line: 150 across and 220 up is about 266 away,
        // against 300. Being in line has to outweigh that.
        var rightButHigh = At(screen, "high", 650, 80);
        var below = At(screen, "below", 500, 500);
        var buttons = new List<(Button, UiBox)> { centre, rightInLine, rightButHigh, below };

        Assert.Equal(rightInLine.Item1, FocusRules.Move(buttons, centre.Item1, FocusMove.Right));
        Assert.Equal(below.Item1, FocusRules.Move(buttons, centre.Item1, FocusMove.Down));
        // With no button that way the focus stays; arrows do not wrap as Tab does.
        Assert.Equal(centre.Item1, FocusRules.Move(buttons, centre.Item1, FocusMove.Left));
    }
}
