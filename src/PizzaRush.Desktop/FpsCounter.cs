using PizzaRush.Desktop.Interface;
using Raylib_cs;

namespace PizzaRush.Desktop;

/// <summary>The frame-rate counter the display settings can switch on: small, in the top right corner, over everything.</summary>
internal sealed class FpsCounter
{
    private readonly string[] _texts = Enumerable.Range(0, 1000).Select(static n => $"{n} FPS").ToArray();

    public void Draw(ScreenFit fit)
    {
        var text = _texts[Math.Clamp(Raylib.GetFPS(), 0, _texts.Length - 1)];
        var size = Math.Max(12, (int)MathF.Round(16 * fit.Scale));
        var width = Raylib.MeasureText(text, size);
        var x = (int)fit.Width - width - 8;
        const int y = 2;
        Raylib.DrawRectangle(x - 4, y, width + 8, size + 2, new Color(0, 0, 0, 150));
        Raylib.DrawText(text, x, y + 1, size, new Color(180, 255, 160, 255));
    }
}
