using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A grey wolf of boxes about 1 m at the shoulder and 2 m from nose to tail, origin between its
/// paws, facing +Z, with its seven clips (<see cref="WolfClips"/>). Its joints: the body
/// ("Body") carrying the neck, head and jaw ("Body/Neck/Head/Jaw"), the tail in two pieces
/// ("Body/Tail/TailTip"), and four legs that bend at the knee ("Body/LegFL/KneeFL", front left;
/// FR, BL, BR the others).
/// </summary>
public static class WolfModel
{
    public const string Body = "Body", Neck = Body + "/Neck", Head = Neck + "/Head", Jaw = Head + "/Jaw";
    public const string Tail = Body + "/Tail", TailTip = Tail + "/TailTip";
    public const float BodyHeight = 0.95f;
    /// <summary>The wolf's footprint for its collider: width, height, length.</summary>
    public static readonly Vector3 Size = new(0.8f, 1.3f, 2.1f);

    public static readonly Material Fur = new("WolfFur", new Color(128, 124, 118));
    public static readonly Material Saddle = new("WolfSaddle", new Color(72, 68, 66));
    public static readonly Material Pale = new("WolfPale", new Color(214, 208, 196));
    public static readonly Material Nose = new("WolfNose", new Color(24, 22, 22));
    public static readonly Material Eye = new("WolfEye", new Color(240, 180, 40));

    /// <summary>A leg's hip or shoulder joint and its knee, below the body.</summary>
    public static string Leg(string which) => Body + "/Leg" + which;
    public static string Knee(string which) => Leg(which) + "/Knee" + which;
    public static readonly string[] Legs = ["FL", "FR", "BL", "BR"];

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Wolf")
    {
        var root = scene.Create(name, parent);
        var body = Group(scene, root, "Body", new Vector3(0, BodyHeight, 0));
        Box(scene, body, "Torso", Fur, new(0, 0, -0.08f), new(0.46f, 0.46f, 1.3f));
        Box(scene, body, "Saddle", Saddle, new(0, 0.22f, -0.12f), new(0.4f, 0.1f, 1.1f));
        Box(scene, body, "Chest", Fur, new(0, 0.02f, 0.5f), new(0.52f, 0.58f, 0.5f));
        Box(scene, body, "Ruff", Pale, new(0, -0.1f, 0.74f), new(0.4f, 0.44f, 0.14f));
        Box(scene, body, "Belly", Pale, new(0, -0.24f, -0.05f), new(0.36f, 0.08f, 0.9f));

        var neck = Group(scene, body, "Neck", new Vector3(0, 0.16f, 0.66f));
        Box(scene, neck, "Scruff", Fur, new(0, 0.1f, 0.12f), new(0.38f, 0.42f, 0.4f), new Vector3(-30, 0, 0));
        var head = Group(scene, neck, "Head", new Vector3(0, 0.3f, 0.3f));
        Box(scene, head, "Skull", Fur, new(0, 0, 0), new(0.4f, 0.34f, 0.4f));
        Box(scene, head, "Cheeks", Pale, new(0, -0.1f, 0.02f), new(0.46f, 0.18f, 0.3f));
        Box(scene, head, "Muzzle", Pale, new(0, -0.05f, 0.33f), new(0.2f, 0.15f, 0.34f));
        Box(scene, head, "NoseTip", Nose, new(0, 0.0f, 0.51f), new(0.1f, 0.08f, 0.06f));
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Part(scene, head, "Ear" + side, Mesh.Cone, Saddle, new(x * 0.12f, 0.25f, -0.08f), new(0.14f, 0.22f, 0.09f));
            Box(scene, head, "Eye" + side, Eye, new(x * 0.12f, 0.06f, 0.2f), new(0.06f, 0.05f, 0.02f));
        }
        var jaw = Group(scene, head, "Jaw", new Vector3(0, -0.13f, 0.18f));
        Box(scene, jaw, "JawBone", Pale, new(0, -0.02f, 0.14f), new(0.18f, 0.06f, 0.3f));

        var tail = Group(scene, body, "Tail", new Vector3(0, 0.14f, -0.72f));
        Box(scene, tail, "TailBase", Fur, new(0, 0, -0.22f), new(0.15f, 0.15f, 0.46f));
        var tip = Group(scene, tail, "TailTip", new Vector3(0, 0, -0.44f));
        Box(scene, tip, "Brush", Saddle, new(0, 0, -0.2f), new(0.18f, 0.18f, 0.42f));

        foreach (var which in Legs)
        {
            var front = which[0] == 'F';
            var x = which[1] == 'L' ? -0.15f : 0.15f;
            var hip = Group(scene, body, "Leg" + which, new Vector3(x, -0.1f, front ? 0.5f : -0.55f));
            Box(scene, hip, "Upper", Fur, new(0, -0.2f, front ? 0 : -0.02f), new(0.13f, 0.44f, front ? 0.16f : 0.22f));
            var knee = Group(scene, hip, "Knee" + which, new Vector3(0, -0.45f, 0));
            Box(scene, knee, "Lower", Pale, new(0, -0.18f, 0), new(0.09f, 0.38f, 0.11f));
            Box(scene, knee, "Paw", Saddle, new(0, -0.37f, 0.04f), new(0.13f, 0.06f, 0.19f));
        }
        WolfClips.Rig.ApplyRest(root);
        return root;
    }
}
