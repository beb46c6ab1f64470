namespace PizzaRush.Engine;

public enum WindowMode { Windowed, Borderless, Fullscreen }

public enum MapCorner { TopRight, TopLeft, BottomRight, BottomLeft }

public enum SpeedUnit { Kmh, Mph }

/// <summary>The on-screen pedals, wheel and stick: shown while the mouse (or a touch) is what the player uses, always, or never.</summary>
public enum OnScreenControls { Auto, On, Off }

/// <summary>The window as it is: its mode and size in pixels (a run's --window or --fullscreen over the saved settings).</summary>
public readonly record struct WindowInUse(WindowMode Mode, int Width, int Height);
