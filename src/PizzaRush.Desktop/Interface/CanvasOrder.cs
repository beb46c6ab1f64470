using PizzaRush.Engine;

namespace PizzaRush.Desktop.Interface;

/// <summary>The live canvases in drawing order: by sort order, ties in the order they were made.</summary>
public sealed class CanvasOrder
{
    private readonly List<Canvas> _sorted = new();

    public IReadOnlyList<Canvas> Sorted => _sorted;

    public void Refresh(Game game)
    {
        _sorted.Clear();
        foreach (var canvas in game.ComponentsOf<Canvas>())
        {
            if (!canvas.IsLive || canvas.Hidden) continue;
            // Insertion keeps equal sort orders in creation order (List.Sort is not stable).
            var i = _sorted.Count;
            while (i > 0 && _sorted[i - 1].SortOrder > canvas.SortOrder) i--;
            _sorted.Insert(i, canvas);
        }
    }
}
