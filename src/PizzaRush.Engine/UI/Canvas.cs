namespace PizzaRush.Engine;

/// <summary>
/// The root of a layer of interface. Canvases draw in <see cref="SortOrder"/>; a canvas that
/// <see cref="BlocksInputBelow"/> (an ad overlay) keeps the buttons of lower canvases from being pressed.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public bool BlocksInputBelow { get; set; }
}
