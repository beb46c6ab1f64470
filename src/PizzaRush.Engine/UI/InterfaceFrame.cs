namespace PizzaRush.Engine;

/// <summary>
/// The frame the interface is laid out in, in interface units, and how many window pixels a unit
/// takes. The frame always fills the window, whatever its shape: a 16:9 window of 1280x720 or more
/// shows the 1280x720 design frame scaled up; a smaller one (800x600) keeps a unit a pixel, so no
/// text is smaller than at 1280x720, and gets a frame of its own shape. The interface size grows
/// every unit, but only while the frame still holds <see cref="MinWidth"/> x <see cref="MinHeight"/>
/// units, the smallest frame every screen is laid out to hold: what a window can't hold is given
/// up, and <see cref="ScaleInUse"/> says how much was kept. Headless runs keep a 1280x720 window.
/// </summary>
public sealed class InterfaceFrame(Func<float> askedScale)
{
    public const float DesignWidth = 1280f, DesignHeight = 720f;
    public const float MinWidth = 800f, MinHeight = 600f;

    public int WindowWidth { get; private set; } = (int)DesignWidth;
    public int WindowHeight { get; private set; } = (int)DesignHeight;

    /// <summary>Window pixels per interface unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var largest = MathF.Min(WindowWidth / MinWidth, WindowHeight / MinHeight);
            return MathF.Min(Plain * MathF.Max(askedScale(), 0.1f), largest);
        }
    }

    public float Width => WindowWidth / PixelsPerUnit;
    public float Height => WindowHeight / PixelsPerUnit;
    public UiBox Box => new(0, 0, Width, Height);

    /// <summary>A frame smaller than the 1280x720 design in either way, where screens take their compact places (<see cref="UiRect.Compact"/>).</summary>
    public bool IsCompact => Width < 1200f || Height < 680f;

    /// <summary>The interface size in use: the asked one, or less when the window can't hold it.</summary>
    public float ScaleInUse => PixelsPerUnit / Plain;

    /// <summary>The window's size in pixels (the window tells it every frame).</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
    }

    /// <summary>Units a pixel at 100 %: the design frame scaled to fit, but never below a pixel a unit.</summary>
    private float Plain => MathF.Max(1f, MathF.Min(WindowWidth / DesignWidth, WindowHeight / DesignHeight));
}
