using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Which button the keyboard or pad focus goes to, and which button is a screen's way back.
/// Pure choices over button boxes, so they can be checked without a window.
/// </summary>
public static class FocusRules
{
    /// <summary>
    /// The screen's way back: the pressable button its screen marked (<see cref="Button.IsBack"/>),
    /// the one drawn on top when more than one is up (a prompt over its screen); none when unmarked.
    /// </summary>
    public static Button? BackButton(IReadOnlyList<(Button Button, UiBox Box)> pressable)
    {
        Button? best = null;
        var bestOrder = int.MinValue;
        foreach (var (button, _) in pressable)
        {
            if (!button.IsBack) continue;
            var order = UiQuery.CanvasOf(button)?.SortOrder ?? 0;
            if (best is null || order >= bestOrder) (best, bestOrder) = (button, order);
        }
        return best;
    }

    /// <summary>
    /// Where the focus goes from <paramref name="current"/>: in the layout's order (its groups top to
    /// bottom, then left to right, and the buttons of each the same) for Next and Previous, wrapping round; to the nearest button that way for the
    /// arrows, preferring ones in line. With no current button the first (or, going back or up,
    /// the last) in reading order.
    /// </summary>
    public static Button? Move(IReadOnlyList<(Button Button, UiBox Box)> pressable, Button? current, FocusMove move)
    {
        if (pressable.Count == 0 || move == FocusMove.None) return current;
        var at = -1;
        for (var i = 0; i < pressable.Count; i++)
            if (pressable[i].Button == current) at = i;
        if (at < 0)
            return move is FocusMove.Previous or FocusMove.Up ? Last(pressable) : First(pressable);
        if (move is FocusMove.Next or FocusMove.Previous) return Step(pressable, at, move == FocusMove.Next ? 1 : -1);

        var dir = move switch
        {
            FocusMove.Up => new Vector2(0, -1),
            FocusMove.Down => new Vector2(0, 1),
            FocusMove.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var from = pressable[at].Box.Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < pressable.Count; i++)
        {
            if (i == at) continue;
            var d = pressable[i].Box.Center - from;
            var along = Vector2.Dot(d, dir);
            if (along < 1f) continue;
            var across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            var score = along + across * 2.5f;
            if (score < bestScore)
            {
                bestScore = score;
                best = pressable[i].Button;
            }
        }
        return best ?? current;
    }

    private static Button? Step(IReadOnlyList<(Button Button, UiBox Box)> pressable, int at, int direction)
    {
        // The successor in reading order of the button at index 'at'.
        Button? best = null;
        (Button Button, UiBox Box)? bestEntry = null;
        foreach (var entry in pressable)
        {
            if (entry.Button == pressable[at].Button) continue;
            var c = LayoutCompare(entry, pressable[at]) * direction;
            if (c <= 0) continue;
            if (bestEntry is null || LayoutCompare(entry, bestEntry.Value) * direction < 0)
            {
                bestEntry = entry;
                best = entry.Button;
            }
        }
        return best ?? (direction > 0 ? First(pressable) : Last(pressable));
    }

    private static Button First(IReadOnlyList<(Button Button, UiBox Box)> pressable)
    {
        var best = pressable[0];
        foreach (var e in pressable)
            if (LayoutCompare(e, best) < 0) best = e;
        return best.Button;
    }

    private static Button Last(IReadOnlyList<(Button Button, UiBox Box)> pressable)
    {
        var best = pressable[0];
        foreach (var e in pressable)
            if (LayoutCompare(e, best) > 0) best = e;
        return best.Button;
    }

    /// <summary>
    /// The order Tab walks: the groups the buttons sit in (a column of buttons, a panel, a row)
    /// in reading order, then the buttons of a group in reading order; so a column is walked down
    /// before the column beside it, whatever the heights of their buttons. A button placed on
    /// the canvas itself is a group of its own.
    /// </summary>
    private static int LayoutCompare((Button Button, UiBox Box) a, (Button Button, UiBox Box) b)
    {
        var groupA = GroupOf(a.Button);
        var groupB = GroupOf(b.Button);
        if (groupA != groupB)
        {
            var boxA = groupA?.ScreenBox() ?? a.Box;
            var boxB = groupB?.ScreenBox() ?? b.Box;
            // A group inside the other (rows inside the panel that holds Done) is no group beside it.
            var byGroup = Holds(boxA, boxB) || Holds(boxB, boxA) ? 0 : ReadingCompare(boxA, boxB);
            if (byGroup != 0) return byGroup;
        }
        return ReadingCompare(a.Box, b.Box);
    }

    private static bool Holds(UiBox outer, UiBox inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    private static UiRect? GroupOf(Button button)
    {
        var parent = button.Transform.Parent?.SceneObject;
        if (parent is null || parent.GetComponent<Canvas>() is not null) return null;
        return parent.GetComponent<UiRect>();
    }

    /// <summary>
    /// Reading order: rows top to bottom, each left to right. Two boxes are in one row when they
    /// share more than half the height of the lower one, so a button a little higher than its
    /// neighbour (a column beside a centred button) still reads as beside it.
    /// </summary>
    private static int ReadingCompare(UiBox a, UiBox b)
    {
        var shared = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        if (shared <= 0.5f * MathF.Min(a.Height, b.Height))
        {
            var dy = a.Center.Y - b.Center.Y;
            if (MathF.Abs(dy) > 0.5f) return dy < 0 ? -1 : 1;
        }
        var dx = a.Center.X - b.Center.X;
        if (MathF.Abs(dx) > 0.5f) return dx < 0 ? -1 : 1;
        return 0;
    }
}
