using System.Numerics;
using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Puts the 3D view over the window: at 100 % straight onto the screen, below
/// that into a smaller target stretched over the same area, so a software rasteriser shades a
/// share of the pixels while the interface, drawn after on the window itself, stays sharp.
/// </summary>
public sealed class ScaledView : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;

    public void Draw(Game game, SceneRenderer scene, ScreenFit fit, int percent)
    {
        const int x = 0, y = 0;
        var width = (int)fit.Width;
        var height = (int)fit.Height;
        if (percent >= 100 || width <= 0 || height <= 0)
        {
            scene.Draw(game, x, y, width, height, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            return;
        }
        var (w, h) = Size(width, height, percent);
        Ensure(w, h);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        scene.Draw(game, 0, 0, w, h, w, h);
        Raylib.EndTextureMode();
        // A render target is stored bottom row first: read it upside down.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(x, y, width, height), Vector2.Zero, 0, Color.White);
    }

    /// <summary>The target's size for a view of <paramref name="width"/> by <paramref name="height"/> at <paramref name="percent"/>, never below one pixel.</summary>
    public static (int Width, int Height) Size(int width, int height, int percent) =>
        (Math.Max(1, (int)MathF.Round(width * percent / 100f)), Math.Max(1, (int)MathF.Round(height * percent / 100f)));

    private void Ensure(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return;
        Free();
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
    }

    private void Free()
    {
        if (!_hasTarget) return;
        Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
    }

    public void Dispose() => Free();
}
