using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.UI;

/// <summary>
/// Where an element goes inside its parent, in interface units (y down; the frame is 1280x720 on
/// a 1280x720 window, and as small as 800x600). A fixed-size element is placed by an anchor of the
/// parent (0..1 each way) plus an offset, its own matching point on the anchor, and may give way
/// to a small frame (<see cref="Within"/>); a filling element stretches over the parent less its
/// insets, or over a share of it (<see cref="Share"/>).
/// </summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Offset, Vector2 Size, bool Fills = false, Vector4 Insets = default,
    Vector2? Margin = null, Vector2 FillFrom = default, Vector2 FillTo = default, UiSpot? Compact = null)
{
    /// <summary>This place in frames of the design's size, <paramref name="compact"/> in small ones (an 800x600 window, a large interface size).</summary>
    public UiPlace Or(UiPlace compact) => this with { Compact = compact.Spot() };

    /// <summary>The place as a rectangle holds it.</summary>
    public UiSpot Spot()
    {
        if (Fills)
        {
            var (from, to) = FillFrom != FillTo ? (FillFrom, FillTo) : (Vector2.Zero, Vector2.One);
            return new UiSpot(from, to, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(Insets.X, Insets.Y), new Vector2(Insets.Z, Insets.W), null);
        }
        return new UiSpot(Anchor, Anchor, Anchor, Offset, Size, Vector2.Zero, Vector2.Zero, Margin);
    }

    /// <summary>The same box, narrowed (and lowered) as far as needed to keep this much room either side within its parent.</summary>
    public UiPlace Within(float x, float y = 0f) => this with { Margin = new Vector2(x, y) };

    /// <summary>Column <paramref name="index"/> of <paramref name="count"/> equal shares of the parent's width, full height, <paramref name="gap"/> apart.</summary>
    public static UiPlace Share(int index, int count, float gap) =>
        Span(new Vector2(index / (float)count, 0f), new Vector2((index + 1) / (float)count, 1f), index == 0 ? 0 : gap / 2, 0, index == count - 1 ? 0 : gap / 2, 0);

    /// <summary>Row <paramref name="index"/> of <paramref name="count"/> equal shares of the parent's height, full width, <paramref name="gap"/> apart.</summary>
    public static UiPlace RowShare(int index, int count, float gap) =>
        Span(new Vector2(0f, index / (float)count), new Vector2(1f, (index + 1) / (float)count), 0, gap / 2, 0, gap / 2);

    /// <summary>Stretched between two points of the parent (shares of its width and height), less the insets.</summary>
    public static UiPlace Span(Vector2 from, Vector2 to, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, true, new Vector4(left, top, right, bottom), FillFrom: from, FillTo: to);

    /// <summary>A band across the parent's full width, less the side insets, <paramref name="y"/> below its top.</summary>
    public static UiPlace Band(float y, float height, float left = 0, float right = 0) =>
        Span(Vector2.Zero, Vector2.UnitX, left, y, right, -y - height);

    /// <summary>A box of <paramref name="width"/> x <paramref name="height"/> at an anchor point of the parent.</summary>
    public static UiPlace At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Centred in the parent, moved by (x, y).</summary>
    public static UiPlace Center(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    /// <summary>Top-left corner at (x, y) from the parent's top-left corner.</summary>
    public static UiPlace TopLeft(float x, float y, float width, float height) => At(0f, 0f, x, y, width, height);

    /// <summary>Centred horizontally, its top edge <paramref name="y"/> below the parent's top.</summary>
    public static UiPlace TopCenter(float y, float width, float height) =>
        new(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(width, height));

    /// <summary>Centred horizontally, its bottom edge <paramref name="y"/> above the parent's bottom.</summary>
    public static UiPlace BottomCenter(float y, float width, float height) =>
        new(new Vector2(0.5f, 1f), new Vector2(0, -y), new Vector2(width, height));

    /// <summary>Fills the parent, less the insets.</summary>
    public static UiPlace Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, true, new Vector4(left, top, right, bottom));

    /// <summary>
    /// Slot <paramref name="index"/> of <paramref name="count"/> equal boxes in a centred row,
    /// <paramref name="y"/> from the parent's centre (buttons along the foot of a panel).
    /// </summary>
    public static UiPlace Row(int index, int count, float y, float width = UiTheme.ButtonWidth, float height = UiTheme.ButtonHeight, float gap = UiTheme.Gap)
    {
        var total = count * width + (count - 1) * gap;
        var x = -total / 2 + width / 2 + index * (width + gap);
        return Center(x, y, width, height);
    }

    /// <summary>Slot <paramref name="index"/> of a centred column starting <paramref name="y"/> from the parent's centre.</summary>
    public static UiPlace Column(int index, float y, float width = UiTheme.ButtonWidth, float height = UiTheme.ButtonHeight, float gap = UiTheme.Gap) =>
        Center(0, y + index * (height + gap), width, height);

    public void ApplyTo(UiRect rect)
    {
        if (Fills)
        {
            rect.Stretched(Insets.X, Insets.Y, Insets.Z, Insets.W);
            if (FillFrom != FillTo) (rect.AnchorMin, rect.AnchorMax) = (FillFrom, FillTo);
        }
        else
        {
            rect.Anchored(Anchor, Offset, Size);
            rect.Margin = Margin;
        }
        rect.Compact = Compact;
    }
}
