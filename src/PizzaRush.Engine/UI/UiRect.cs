using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Where an interface element sits, in the interface's frame (<see cref="InterfaceFrame"/>: x right,
/// y down, origin top left, in units that are pixels of a 1280x720 window), relative to the nearest ancestor with a <see cref="UiRect"/> (or the whole canvas).
/// With <see cref="AnchorMin"/> equal to <see cref="AnchorMax"/> the element is <see cref="Size"/>
/// large, its <see cref="Pivot"/> placed at the anchor point plus <see cref="Offset"/>; otherwise it
/// stretches between the anchors, inset by <see cref="InsetMin"/> and <see cref="InsetMax"/>.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 40);
    public Vector2 InsetMin { get; set; }
    public Vector2 InsetMax { get; set; }
    /// <summary>
    /// For an element of a fixed size: the least room kept free between it and its parent's edges
    /// (x left and right, y top and bottom); where the frame is too small it is cut down to fit, and
    /// what it holds is laid out within the smaller box. Null keeps the size whatever the frame.
    /// </summary>
    public Vector2? Margin { get; set; }
    /// <summary>Scale about the pivot (pop-up animations drive it).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>An element of a fixed size anchored at a point of its parent (0..1 each way).</summary>
    public UiRect Anchored(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Offset = offset;
        Size = size;
        Pivot = pivot ?? anchor;
        return this;
    }

    /// <summary>An element that fills its parent, less the insets.</summary>
    public UiRect Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        InsetMin = new Vector2(left, top);
        InsetMax = new Vector2(right, bottom);
        return this;
    }

    /// <summary>
    /// The rectangle in interface units as drawn: x, y of the top-left corner, width, height. The
    /// scale of this element and of every ancestor applies, each about its own pivot, so a scaled
    /// box shrinks with all it holds (its texts keep their line breaks, see <see cref="WorldScale"/>).
    /// </summary>
    public UiBox ScreenBox()
    {
        var box = LayoutBox();
        for (var rect = this; rect is not null; rect = rect.ParentRect())
            if (rect.IsScaled) box = rect.ScaledAboutPivot(box);
        return box;
    }

    /// <summary>How much this element is drawn smaller or larger than laid out: its scale times every ancestor's.</summary>
    public float WorldScale()
    {
        var scale = 1f;
        for (var rect = this; rect is not null; rect = rect.ParentRect()) scale *= rect.Scale;
        return scale;
    }

    /// <summary>The rectangle in interface units as laid out, before any scale.</summary>
    public UiBox LayoutBox()
    {
        var box = ParentRect()?.LayoutBox() ?? SceneObject.Game.Frame.Box;
        if (Compact is { } c && SceneObject.Game.Frame.IsCompact) return Place(box, c.AnchorMin, c.AnchorMax, c.Pivot, c.Offset, c.Size, c.InsetMin, c.InsetMax, c.Margin);
        return Place(box, AnchorMin, AnchorMax, Pivot, Offset, Size, InsetMin, InsetMax, Margin);
    }

    /// <summary>
    /// Where the element goes instead in a small frame (<see cref="InterfaceFrame.IsCompact"/>: a
    /// window under 1200x680 units, such as 800x600 or a large interface size), when its screen
    /// lays out differently there; null keeps one place for every frame.
    /// </summary>
    public UiSpot? Compact { get; set; }

    private static UiBox Place(UiBox box, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offset, Vector2 size, Vector2 insetMin, Vector2 insetMax, Vector2? margin)
    {
        if (anchorMin == anchorMax)
        {
            var placed = new UiBox(
                box.X + anchorMin.X * box.Width + offset.X - pivot.X * size.X,
                box.Y + anchorMin.Y * box.Height + offset.Y - pivot.Y * size.Y,
                size.X, size.Y);
            return margin is { } m ? Clip(placed, box, m) : placed;
        }
        var x = box.X + anchorMin.X * box.Width + insetMin.X;
        var y = box.Y + anchorMin.Y * box.Height + insetMin.Y;
        return new UiBox(x, y, box.X + anchorMax.X * box.Width - insetMax.X - x, box.Y + anchorMax.Y * box.Height - insetMax.Y - y);
    }

    private static UiBox Clip(UiBox box, UiBox parent, Vector2 margin)
    {
        var left = MathF.Max(box.X, parent.X + margin.X);
        var top = MathF.Max(box.Y, parent.Y + margin.Y);
        var right = MathF.Min(box.X + box.Width, parent.X + parent.Width - margin.X);
        var bottom = MathF.Min(box.Y + box.Height, parent.Y + parent.Height - margin.Y);
        return new UiBox(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    private bool IsScaled => Math.Abs(Scale - 1f) > 1e-4f;

    /// <summary>A box (in layout coordinates) scaled about this element's pivot point.</summary>
    private UiBox ScaledAboutPivot(UiBox box)
    {
        var own = LayoutBox();
        var px = own.X + Pivot.X * own.Width;
        var py = own.Y + Pivot.Y * own.Height;
        return new UiBox(px + (box.X - px) * Scale, py + (box.Y - py) * Scale, box.Width * Scale, box.Height * Scale);
    }

    private UiRect? ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<UiRect>() is { } rect) return rect;
        return null;
    }
}

/// <summary>A place of an element as <see cref="UiRect"/> holds it: anchors, pivot, offset and size, or insets, and margin.</summary>
public sealed record UiSpot(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size, Vector2 InsetMin, Vector2 InsetMax, Vector2? Margin);

/// <summary>A rectangle in interface units.</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    /// <summary>Whether some of it shows in the frame.</summary>
    public bool Shows(UiBox frame) => Width > 0.5f && Height > 0.5f && X < frame.X + frame.Width && Y < frame.Y + frame.Height && X + Width > frame.X && Y + Height > frame.Y;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}
