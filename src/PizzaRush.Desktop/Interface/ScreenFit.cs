using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Interface;

/// <summary>The interface's frame (<see cref="InterfaceFrame"/>) over the whole window: window pixels per unit.</summary>
public readonly record struct ScreenFit(float Scale, float Width, float Height)
{
    public static ScreenFit For(InterfaceFrame frame) => new(frame.PixelsPerUnit, frame.WindowWidth, frame.WindowHeight);

    public Vector2 ToScreen(Vector2 reference) => reference * Scale;

    public Vector2 ToReference(Vector2 screen) => screen / Scale;

    /// <summary>A box of the frame in window pixels.</summary>
    public Raylib_cs.Rectangle ToScreen(UiBox box) => new(box.X * Scale, box.Y * Scale, box.Width * Scale, box.Height * Scale);
}
