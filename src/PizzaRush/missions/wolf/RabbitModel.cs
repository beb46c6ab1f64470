/*
 * Assembles a hare from spheres and boxes hung on a tree of joint objects, so that turning a joint
 * carries the parts under it. Build creates the joints, and the path constants name them for the
 * rig in RabbitClips, whose clips then move them. Build itself attaches no clips: the caller
 * scales the returned root and passes it to RabbitClips.AddTo.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A brown hare about 0.7 m long with its ears up, origin on the ground under its middle, facing
/// +Z, with its four clips (<see cref="RabbitClips"/>). Joints: the body ("Body"), the head with
/// its two ears ("Body/Head/EarL"), the front legs ("Body/LegFL", "Body/LegFR") and the long hind
/// legs ("Body/LegBL", "Body/LegBR").
/// </summary>
public static class RabbitModel
{
    /// <summary>
    /// Each path must spell the group names Build uses, parent first: "Body/Head/EarL" is "Body",
    /// then "Head", then "Ear" + "L". Rename both together, or the rig's joints no longer match the
    /// model.
    /// </summary>
    public const string Body = "Body", Head = Body + "/Head", EarL = Head + "/EarL", EarR = Head + "/EarR";
    public const string LegFL = Body + "/LegFL", LegFR = Body + "/LegFR", LegBL = Body + "/LegBL", LegBR = Body + "/LegBR";
    /// <summary>
    /// Shared with the rig's rest position for the body, so both agree. It puts the hind foot's
    /// underside at 0.26 - 0.04 - 0.19 - 0.02 = 0.01, just above the ground.
    /// </summary>
    public const float BodyHeight = 0.26f;

    public static readonly Material Coat = new("HareCoat", new Color(156, 118, 80));
    public static readonly Material Belly = new("HareBelly", new Color(226, 212, 190));
    public static readonly Material Scut = new("HareScut", new Color(248, 246, 240));
    public static readonly Material EarTip = new("HareEarTip", new Color(40, 32, 28));
    public static readonly Material NosePink = new("HareNose", new Color(210, 120, 120));

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Hare")
    {
        var root = scene.Create(name, parent);
        var body = Group(scene, root, "Body", new Vector3(0, BodyHeight, 0));
        Part(scene, body, "Torso", Mesh.Sphere, Coat, new(0, 0, -0.02f), new(0.34f, 0.32f, 0.56f));
        Part(scene, body, "Belly", Mesh.Sphere, Belly, new(0, -0.07f, 0.04f), new(0.26f, 0.2f, 0.4f));
        Part(scene, body, "Scut", Mesh.Sphere, Scut, new(0, 0.06f, -0.3f), new(0.12f, 0.12f, 0.1f));

        var head = Group(scene, body, "Head", new Vector3(0, 0.14f, 0.26f));
        Part(scene, head, "Skull", Mesh.Sphere, Coat, Vector3.Zero, new(0.2f, 0.2f, 0.26f));
        Part(scene, head, "Nose", Mesh.Sphere, NosePink, new(0, -0.02f, 0.13f), new(0.05f, 0.04f, 0.04f));
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Box(scene, head, "Eye" + side, EarTip, new(x * 0.09f, 0.03f, 0.07f), new(0.03f, 0.04f, 0.04f));
            // The joint sits at the ear's root: the 0.28 tall box is centred 0.14 above it, so the
            // ear swings from its base.
            var ear = Group(scene, head, "Ear" + side, new Vector3(x * 0.05f, 0.08f, -0.04f));
            Box(scene, ear, "Ear", Coat, new(0, 0.14f, 0), new(0.06f, 0.28f, 0.03f));
            Box(scene, ear, "Tip", EarTip, new(0, 0.29f, 0), new(0.055f, 0.04f, 0.03f));
        }
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var front = Group(scene, body, "LegF" + side, new Vector3(x * 0.07f, -0.1f, 0.16f));
            Box(scene, front, "Leg", Belly, new(0, -0.07f, 0), new(0.05f, 0.15f, 0.06f));
            var hind = Group(scene, body, "LegB" + side, new Vector3(x * 0.11f, -0.04f, -0.12f));
            Part(scene, hind, "Thigh", Mesh.Sphere, Coat, new(0, -0.04f, 0), new(0.1f, 0.18f, 0.22f));
            Box(scene, hind, "Foot", Belly, new(0, -0.19f, 0.05f), new(0.07f, 0.04f, 0.22f));
        }
        // Runs last, once the joints exist; the ears' backward and outward tilt comes from the
        // rig, not from the groups above.
        RabbitClips.Rig.ApplyRest(root);
        return root;
    }
}
