using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Switches a stop's beam off while the camera passes through it. Seen from inside or from a
/// step away the beam is a wall of light that hides the vehicle just beyond it (a car that
/// overshoots the ring drags the chase camera right through it); from farther off it shows again.
/// </summary>
public sealed class BeamMakesWay : Behaviour
{
    public SceneObject[] beams = null!;
    /// <summary>Within this many metres of the beam's axis, on the ground, the camera sees no beam.</summary>
    public float clearMetres = 7f;

    public override void LateUpdate()
    {
        var camera = ViewingCamera.Of(Game);
        var show = camera is null || !Hides(camera.Transform.Position.X - Transform.Position.X, camera.Transform.Position.Z - Transform.Position.Z);
        for (var i = 0; i < beams.Length; i++)
            if (beams[i].ActiveSelf != show) beams[i].SetActive(show);
    }

    /// <summary>Whether a camera this far off the beam's axis (x and z, metres) would be inside its glare.</summary>
    public bool Hides(float dx, float dz) => dx * dx + dz * dz < clearMetres * clearMetres;
}
