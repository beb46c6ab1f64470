namespace PizzaRush.Engine;

public enum WindowMode { Windowed, Borderless, Fullscreen }

public enum MapCorner { TopRight, TopLeft, BottomRight, BottomLeft }

public enum SpeedUnit { Kmh, Mph }

/// <summary>The window as it is: its mode and size in pixels (a run's --window or --fullscreen over the saved settings).</summary>
public readonly record struct WindowInUse(WindowMode Mode, int Width, int Height);
