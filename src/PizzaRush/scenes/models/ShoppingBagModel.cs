using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A paper shopping bag carried by its two handles, origin between the handles; "GripL" and
/// "GripR" are where the hands hold it, the bag hanging below.
/// </summary>
public static class ShoppingBagModel
{
    public const string GripL = "GripL", GripR = "GripR";
    private static readonly Material Paper = new("BagPaper", new Color(196, 150, 96));
    private static readonly Material Handle = new("BagHandle", new Color(120, 80, 50));

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Bag")
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Paper", Paper, new(0, -0.2f, 0), new(0.34f, 0.34f, 0.18f));
        Box(scene, root, "Handles", Handle, new(0, -0.02f, 0), new(0.26f, 0.03f, 0.03f));
        Group(scene, root, GripL, new Vector3(-0.12f, 0, 0));
        Group(scene, root, GripR, new Vector3(0.12f, 0, 0));
        return root;
    }
}
