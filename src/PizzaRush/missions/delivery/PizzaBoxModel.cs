using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>A flat pizza box with the shop's red label on the lid; origin at its centre.</summary>
public static class PizzaBoxModel
{
    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "PizzaBox", float size = 0.42f)
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Box", Palette.Cardboard, Vector3.Zero, new(size, size * 0.16f, size));
        Box(scene, root, "Label", Palette.BoxLabel, new(0, size * 0.085f, 0), new(size * 0.5f, 0.01f, size * 0.5f));
        return root;
    }
}
