using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The guide arrow that floats over a vehicle: three glowing chevrons one behind the other,
/// pointing along the arrow's forward axis ("Piece0" at the back to "Piece2" at the tip).
/// </summary>
public static class GuideArrowModel
{
    public static readonly string[] Pieces = ["Piece0", "Piece1", "Piece2"];

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Arrow", float scale = 1f)
    {
        var root = scene.Create(name, parent);
        for (var i = 0; i < 3; i++)
        {
            var piece = Group(scene, root, Pieces[i], new Vector3(0, 0, (i - 1) * 0.55f * scale));
            var arm = new Vector3(0.16f, 0.1f, 0.6f) * scale;
            Box(scene, piece, "Left", Palette.ArrowGlow, new Vector3(-0.2f, 0, -0.14f) * scale, arm, new(0, 55, 0));
            Box(scene, piece, "Right", Palette.ArrowGlow, new Vector3(0.2f, 0, -0.14f) * scale, arm, new(0, -55, 0));
        }
        return root;
    }
}
