namespace PizzaRush.Hud;

/// <summary>The collider layers the follow camera reads.</summary>
public static class CameraLayers
{
    /// <summary>
    /// Thin things (posts, trunks, crowns) the camera looks through, their drawn parts faded,
    /// rather than pulling in before each one; it still never stands inside one.
    /// </summary>
    public const int SeeThrough = 1;
}
