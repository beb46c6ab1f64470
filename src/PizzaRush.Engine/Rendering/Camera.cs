using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>A view into the world. The active camera of highest priority is the one shown.</summary>
public sealed class Camera : Component
{
    public int Priority { get; set; }
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 600f;
    public Color Background { get; set; } = new(150, 195, 235);

    /// <summary>
    /// What the view is about (a followed vehicle), if anything: renderers marked
    /// <see cref="MeshRenderer.FadesWhenBlocking"/> that stand between the camera and this point,
    /// within <see cref="SubjectRadius"/> of the line of sight, are drawn see-through.
    /// </summary>
    public Vector3? Subject { get; set; }
    public float SubjectRadius { get; set; } = 1f;

    /// <summary>The camera the player sees: the live one with the highest priority (latest added on ties).</summary>
    public static Camera? Current(Game game)
    {
        Camera? best = null;
        foreach (var camera in game.ComponentsOf<Camera>())
            if (camera.IsLive && (best is null || camera.Priority >= best.Priority)) best = camera;
        return best;
    }
}
