namespace PizzaRush.Engine;

/// <summary>
/// The root of a layer of interface. Canvases draw in <see cref="SortOrder"/>; a canvas that
/// <see cref="BlocksInputBelow"/> (an ad overlay) keeps the buttons of lower canvases from being pressed.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public bool BlocksInputBelow { get; set; }
    /// <summary>The running level's own layer: while it is up and the clock moves, keys bound to driving drive and do not move the menu focus.</summary>
    public bool KeysDrive { get; set; }
    /// <summary>Kept out of sight and out of reach without switching its objects off (on-screen controls the player is not using).</summary>
    public bool Hidden { get; set; }
}
