/*
 * Choices held by GameSettings, where each first member (zero) is the default.
 */
namespace PizzaRush.Engine;

public enum WindowMode { Windowed, Borderless, Fullscreen }

public enum MapCorner { TopRight, TopLeft, BottomRight, BottomLeft }

public enum SpeedUnit { Kmh, Mph }
