using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// The 1280x720 reference frame fitted into the window at its 16:9 shape, centred, with bars
/// where the window is wider or taller.
/// </summary>
public readonly record struct ScreenFit(float Scale, float OffsetX, float OffsetY)
{
    public static ScreenFit For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / UiRect.ReferenceWidth, windowHeight / UiRect.ReferenceHeight);
        if (scale <= 0) scale = 1e-3f;
        return new ScreenFit(scale, (windowWidth - UiRect.ReferenceWidth * scale) / 2f, (windowHeight - UiRect.ReferenceHeight * scale) / 2f);
    }

    public float Width => UiRect.ReferenceWidth * Scale;
    public float Height => UiRect.ReferenceHeight * Scale;

    public Vector2 ToScreen(Vector2 reference) => new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);

    public Vector2 ToReference(Vector2 screen) => new((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);

    /// <summary>A reference box in screen pixels.</summary>
    public Raylib_cs.Rectangle ToScreen(UiBox box) => new(OffsetX + box.X * Scale, OffsetY + box.Y * Scale, box.Width * Scale, box.Height * Scale);
}
