using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps the objective banner, under the countdown, clear of the minimap's column at the right:
/// as wide as <see cref="widest"/> and centred under the countdown where the frame has room, and
/// on a narrow frame narrowed at its right end to stop short of the map, so the message never
/// covers the map, its buttons or the distance panel.
/// </summary>
public sealed class BannerKeepsClear : Behaviour
{
    public UiRect box = null!;
    /// <summary>The right-hand column's widest element (the minimap's frame).</summary>
    public UiRect column = null!;
    public float widest = 820f;
    public float edge = 16f;
    public float gap = 12f;

    public override void LateUpdate()
    {
        var frame = Game.Frame.Box;
        var middle = frame.X + frame.Width / 2;
        var left = MathF.Max(frame.X + edge, middle - widest / 2);
        var right = MathF.Min(middle + widest / 2, column.LayoutBox().X - gap);
        var size = new Vector2(MathF.Max(0f, right - left), box.Size.Y);
        var offset = new Vector2((left + right) / 2 - middle, box.Offset.Y);
        if (box.Size != size) box.Size = size;
        if (box.Offset != offset) box.Offset = offset;
    }
}
