using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A wheelie bin, origin at its foot, its front (handle and wheels) facing +X, with a lid hinged
/// at the back ("Lid"), so a bin turned over drops it open; and the bags of garbage put out beside
/// one. A bin is <see cref="Width"/> across (Z), <see cref="Depth"/> deep (X), 1.1 m tall.
/// </summary>
public static class BinModel
{
    public const string Lid = "Lid";
    public const float Width = 0.62f;
    public const float Depth = 0.72f;
    public const float Height = 1.05f;
    /// <summary>How high above its foot a truck's grab takes hold of it.</summary>
    public const float GrabHeight = 0.7f;

    public static readonly Material Plastic = new("BinPlastic", new Color(64, 74, 70));
    public static readonly Material LidGreen = new("BinLid", new Color(60, 150, 80));
    public static readonly Material Bag = new("BinBag", new Color(30, 30, 34));
    public static readonly Material BagTie = new("BinBagTie", new Color(230, 190, 40));

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Bin")
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Tub", Plastic, new(0, Height / 2f, 0), new(Depth, Height, Width));
        Box(scene, root, "Rim", Plastic, new(0.02f, Height - 0.03f, 0), new(Depth + 0.06f, 0.06f, Width + 0.04f));
        Box(scene, root, "Handle", Palette.Trim, new(Depth / 2f + 0.06f, Height - 0.06f, 0), new(0.05f, 0.05f, Width - 0.1f));
        foreach (var z in new[] { -Width / 2f + 0.07f, Width / 2f - 0.07f })
            Part(scene, root, z < 0 ? "WheelL" : "WheelR", Mesh.Cylinder, Palette.Tyre, new(Depth / 2f - 0.05f, 0.1f, z), new(0.2f, 0.08f, 0.2f), new(90, 0, 0));
        // The hinge runs along the back edge; the lid lies over the top from there.
        var lid = Group(scene, root, Lid, new Vector3(-Depth / 2f - 0.02f, Height + 0.01f, 0));
        Box(scene, lid, "Cover", LidGreen, new(Depth / 2f + 0.04f, 0.03f, 0), new(Depth + 0.1f, 0.06f, Width + 0.08f));
        root.AddComponent<BinLid>().lid = lid.Transform;
        return root;
    }

    /// <summary>Two or three tied bags in a heap, origin on the ground in their middle.</summary>
    public static SceneObject Garbage(Scene scene, SceneObject? parent, string name = "Garbage", int bags = 3)
    {
        var root = scene.Create(name, parent);
        Vector3[] at = [new(0, 0.28f, 0), new(0.42f, 0.24f, 0.18f), new(0.18f, 0.62f, 0.05f)];
        Vector3[] size = [new(0.62f, 0.56f, 0.55f), new(0.5f, 0.48f, 0.5f), new(0.44f, 0.44f, 0.42f)];
        for (var i = 0; i < Math.Min(bags, at.Length); i++)
        {
            var bag = Part(scene, root, $"Bag{i}", LowPolyMesh.Crown, Bag, at[i], size[i], new(0, 40 * i, 0));
            Box(scene, bag, "Tie", BagTie, new(0, 0.52f, 0), new(0.18f, 0.14f, 0.18f));
        }
        return root;
    }
}
