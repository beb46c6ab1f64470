using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.UI;

/// <summary>
/// Where an element goes inside its parent, in the 1280x720 frame (y down). A fixed-size element
/// is placed by an anchor of the parent (0..1 each way) plus an offset, its own matching point on
/// the anchor; a filling element stretches over the parent less its insets.
/// </summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Offset, Vector2 Size, bool Fills = false, Vector4 Insets = default)
{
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
        if (Fills) rect.Stretched(Insets.X, Insets.Y, Insets.Z, Insets.W);
        else rect.Anchored(Anchor, Offset, Size);
    }
}
