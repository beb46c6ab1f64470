/*
 * Builds the bear as a tree of empty joints with boxes and spheres hung on them, each placed
 * relative to its joint so that turning a joint carries everything below it. The path constants
 * and helpers name those joints for the clips' rig, so the group names used while building must
 * spell the same paths. The rig's rest pose goes on last.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A brown bear of boxes, 1.3 m at the shoulder hump and 2.5 m long, origin between its paws,
/// facing +Z, with its four clips (<see cref="BearClips"/>). Joints: the body ("Body"), the neck,
/// head and jaw ("Body/Neck/Head/Jaw") and four legs that bend at the knee ("Body/LegFL/KneeFL").
/// </summary>
public static class BearModel
{
    public const string Body = "Body", Neck = Body + "/Neck", Head = Neck + "/Head", Jaw = Head + "/Jaw";
    /// <summary>
    /// Chosen so the paws meet the ground: 1.15 less 0.3 to the hip, 0.48 to the knee and 0.32 to
    /// the paw leaves 0.05, half the paw's height. The clips' rig uses it as the body's rest height
    /// too.
    /// </summary>
    public const float BodyHeight = 1.15f;
    /// <summary>The bear's footprint for its collider: width, height, length.</summary>
    public static readonly Vector3 Size = new(1.1f, 1.7f, 2.4f);

    public static readonly Material Fur = new("BearFur", new Color(104, 70, 44));
    public static readonly Material Dark = new("BearDark", new Color(62, 40, 26));
    public static readonly Material Muzzle = new("BearMuzzle", new Color(172, 134, 96));
    public static readonly Material Nose = new("BearNose", new Color(22, 18, 16));
    public static readonly Material Claw = new("BearClaw", new Color(226, 218, 200));

    public static string Leg(string which) => Body + "/Leg" + which;
    public static string Knee(string which) => Leg(which) + "/Knee" + which;
    /// <summary>
    /// The clips index legs by this order (FL 0 to BR 3) and tell front from back by position, so
    /// front legs must come first. Build reads the first letter as front or back, the second as
    /// side.
    /// </summary>
    public static readonly string[] Legs = ["FL", "FR", "BL", "BR"];

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "BearModel")
    {
        var root = scene.Create(name, parent);
        var body = Group(scene, root, "Body", new Vector3(0, BodyHeight, 0));
        Box(scene, body, "Torso", Fur, new(0, 0, -0.05f), new(0.92f, 0.86f, 1.8f));
        Box(scene, body, "Hump", Fur, new(0, 0.42f, 0.45f), new(0.8f, 0.3f, 0.7f));
        Box(scene, body, "Rump", Dark, new(0, 0.1f, -0.8f), new(0.86f, 0.7f, 0.4f));
        Part(scene, body, "Stub", Mesh.Sphere, Dark, new(0, 0.18f, -1.0f), new(0.16f, 0.16f, 0.14f));

        var neck = Group(scene, body, "Neck", new Vector3(0, 0.12f, 0.88f));
        Box(scene, neck, "Scruff", Fur, new(0, 0, 0.14f), new(0.66f, 0.6f, 0.42f));
        var head = Group(scene, neck, "Head", new Vector3(0, 0.02f, 0.42f));
        Box(scene, head, "Skull", Fur, new(0, 0, 0.05f), new(0.58f, 0.5f, 0.5f));
        Box(scene, head, "Snout", Muzzle, new(0, -0.08f, 0.4f), new(0.3f, 0.24f, 0.34f));
        Box(scene, head, "NoseTip", Nose, new(0, -0.02f, 0.58f), new(0.14f, 0.1f, 0.05f));
        // Mirrors ears and eyes across the middle. The skull's face lies at 0.05 + 0.25 = 0.30, so
        // eyes 0.02 thick centred at 0.31 sit just proud of it.
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Part(scene, head, "Ear" + side, Mesh.Sphere, Dark, new(x * 0.22f, 0.27f, -0.06f), new(0.15f, 0.15f, 0.08f));
            Box(scene, head, "Eye" + side, Nose, new(x * 0.15f, 0.08f, 0.31f), new(0.06f, 0.06f, 0.02f));
        }
        // The joint is the hinge: the bone's centre lies 0.14 ahead of it, so a turn swings the
        // chin rather than spinning the box in place.
        var jaw = Group(scene, head, "Jaw", new Vector3(0, -0.2f, 0.25f));
        Box(scene, jaw, "JawBone", Muzzle, new(0, -0.03f, 0.14f), new(0.26f, 0.08f, 0.3f));

        foreach (var which in Legs)
        {
            var front = which[0] == 'F';
            var x = which[1] == 'L' ? -0.3f : 0.3f;
            var hip = Group(scene, body, "Leg" + which, new Vector3(x, -0.3f, front ? 0.58f : -0.62f));
            Box(scene, hip, "Upper", Fur, new(0, -0.22f, 0), new(0.3f, 0.52f, front ? 0.32f : 0.4f));
            // The upper box ends at -0.22 - 0.26 = -0.48, exactly where the knee bends.
            var knee = Group(scene, hip, "Knee" + which, new Vector3(0, -0.48f, 0));
            Box(scene, knee, "Lower", Dark, new(0, -0.16f, 0), new(0.26f, 0.36f, 0.28f));
            Box(scene, knee, "Paw", Dark, new(0, -0.32f, 0.06f), new(0.3f, 0.1f, 0.38f));
            Box(scene, knee, "Claws", Claw, new(0, -0.34f, 0.27f), new(0.26f, 0.05f, 0.05f));
        }
        // Needs the finished tree, since the rig names joints by path; it gives the neck and head
        // their resting tilt before any clip plays.
        BearClips.Rig.ApplyRest(root);
        return root;
    }
}
