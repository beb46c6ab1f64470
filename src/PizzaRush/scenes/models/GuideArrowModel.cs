using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The guide arrow that floats over a vehicle: three glowing chevrons one behind the other,
/// pointing along the arrow's forward axis ("Piece0" at the back to "Piece2" at the tip), over a
/// shaft that always shows, so the direction reads while the chevrons blink one at a time.
/// </summary>
public static class GuideArrowModel
{
    public static readonly string[] Pieces = ["Tilt/Piece0", "Tilt/Piece1", "Tilt/Piece2"];

    /// <summary>How far the chevrons tip their noses up, so a camera behind and a little above sees their shape, not their edge.</summary>
    public const float Tilt = -20f;

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Arrow", float scale = 1f)
    {
        var root = scene.Create(name, parent);
        var tilted = Group(scene, root, "Tilt", Vector3.Zero);
        tilted.Transform.LocalEulerAngles = new Vector3(Tilt, 0, 0);
        Box(scene, tilted, "Shaft", Palette.ArrowShaft, new Vector3(0, -0.08f, -0.35f) * scale, new Vector3(0.22f, 0.1f, 1.5f) * scale, Vector3.Zero);
        for (var i = 0; i < 3; i++)
        {
            var piece = Group(scene, tilted, $"Piece{i}", new Vector3(0, 0, (i - 1) * 0.55f * scale));
            var arm = new Vector3(0.2f, 0.14f, 0.62f) * scale;
            Box(scene, piece, "Left", Palette.ArrowGlow, new Vector3(-0.2f, 0, -0.14f) * scale, arm, new(0, 55, 0));
            Box(scene, piece, "Right", Palette.ArrowGlow, new Vector3(0.2f, 0, -0.14f) * scale, arm, new(0, -55, 0));
        }
        return root;
    }
}
