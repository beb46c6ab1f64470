using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Where an interface element sits, in the 1280x720 reference frame (x right, y down, origin top
/// left), relative to the nearest ancestor with a <see cref="UiRect"/> (or the whole canvas).
/// With <see cref="AnchorMin"/> equal to <see cref="AnchorMax"/> the element is <see cref="Size"/>
/// large, its <see cref="Pivot"/> placed at the anchor point plus <see cref="Offset"/>; otherwise it
/// stretches between the anchors, inset by <see cref="InsetMin"/> and <see cref="InsetMax"/>.
/// </summary>
public sealed class UiRect : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 40);
    public Vector2 InsetMin { get; set; }
    public Vector2 InsetMax { get; set; }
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
    /// The rectangle in reference pixels as drawn: x, y of the top-left corner, width, height. The
    /// scale of this element and of every ancestor applies, each about its own pivot, so a scaled
    /// box shrinks with all it holds (its texts keep their line breaks, see <see cref="WorldScale"/>).
    /// </summary>
    public UiBox ScreenBox()
    {
        var box = LayoutBox();
        UiRect? root = null;
        for (var rect = this; rect is not null; rect = rect.ParentRect())
        {
            if (rect.IsScaled) box = rect.ScaledAboutPivot(box);
            if (rect.AnchorMin == rect.AnchorMax) root = rect;
        }
        if (root is not null && root.InterfaceScale(out var point) is var s && Math.Abs(s - 1f) > 1e-4f)
            box = new UiBox(point.X + (box.X - point.X) * s, point.Y + (box.Y - point.Y) * s, box.Width * s, box.Height * s);
        return box;
    }

    /// <summary>How much this element is drawn smaller or larger than laid out: its scale times every ancestor's, and the interface size.</summary>
    public float WorldScale()
    {
        var scale = 1f;
        UiRect? root = null;
        for (var rect = this; rect is not null; rect = rect.ParentRect())
        {
            scale *= rect.Scale;
            if (rect.AnchorMin == rect.AnchorMax) root = rect;
        }
        return root is null ? scale : scale * root.InterfaceScale(out _);
    }

    /// <summary>
    /// The player's interface size (<see cref="Game.InterfaceScale"/>) as it applies to this element,
    /// the outermost one of a fixed size on its canvas: it grows or shrinks about its anchor point,
    /// so what sits in a corner stays in it, and never past the edges of the frame when it fit
    /// inside them at its own size.
    /// </summary>
    private float InterfaceScale(out Vector2 point)
    {
        var parent = ParentRect()?.LayoutBox() ?? new UiBox(0, 0, ReferenceWidth, ReferenceHeight);
        point = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var s = SceneObject.Game.InterfaceScale;
        if (s <= 1f) return s;
        var own = LayoutBox();
        if (own.X < -0.5f || own.Y < -0.5f || own.X + own.Width > ReferenceWidth + 0.5f || own.Y + own.Height > ReferenceHeight + 0.5f) return s;
        if (own.X < point.X - 0.5f) s = MathF.Min(s, point.X / MathF.Max(1e-3f, point.X - own.X));
        if (own.Y < point.Y - 0.5f) s = MathF.Min(s, point.Y / MathF.Max(1e-3f, point.Y - own.Y));
        var right = own.X + own.Width;
        var bottom = own.Y + own.Height;
        if (right > point.X + 0.5f) s = MathF.Min(s, (ReferenceWidth - point.X) / MathF.Max(1e-3f, right - point.X));
        if (bottom > point.Y + 0.5f) s = MathF.Min(s, (ReferenceHeight - point.Y) / MathF.Max(1e-3f, bottom - point.Y));
        return MathF.Max(1f, s);
    }

    /// <summary>The rectangle in reference pixels as laid out, before any scale.</summary>
    public UiBox LayoutBox()
    {
        var box = ParentRect()?.LayoutBox() ?? new UiBox(0, 0, ReferenceWidth, ReferenceHeight);
        if (AnchorMin == AnchorMax)
            return new UiBox(
                box.X + AnchorMin.X * box.Width + Offset.X - Pivot.X * Size.X,
                box.Y + AnchorMin.Y * box.Height + Offset.Y - Pivot.Y * Size.Y,
                Size.X, Size.Y);
        var x = box.X + AnchorMin.X * box.Width + InsetMin.X;
        var y = box.Y + AnchorMin.Y * box.Height + InsetMin.Y;
        return new UiBox(x, y, box.X + AnchorMax.X * box.Width - InsetMax.X - x, box.Y + AnchorMax.Y * box.Height - InsetMax.Y - y);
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

/// <summary>A rectangle in reference pixels.</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public bool IsOnScreen => Width > 0.5f && Height > 0.5f && X < UiRect.ReferenceWidth && Y < UiRect.ReferenceHeight && X + Width > 0 && Y + Height > 0;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}
