using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A blocky person about 1.75 m tall, origin between the feet, facing +Z. Legs and arms hang
/// from pivots at the hips and shoulders ("LegL", "LegR", "ArmL", "ArmR"), so clips swing them by
/// pitch; each arm bends at its elbow ("ArmL/ElbowL") and ends in a hand point
/// ("ArmL/ElbowL/HandL") that <see cref="Rig"/> binds for hand goals. "Carry" is where a held
/// pizza box sits.
/// </summary>
public static class FigureModel
{
    public const string LegL = "LegL", LegR = "LegR", ArmL = "ArmL", ArmR = "ArmR", Carry = "Carry", Head = "Head";
    public const string ElbowL = "ElbowL", ElbowR = "ElbowR", HandL = "HandL", HandR = "HandR";
    /// <summary>The small parts a distant figure can do without.</summary>
    public static readonly string[] Details = [LegL + "/Shoe", LegR + "/Shoe", Head + "/Hair"];
    public const float HipHeight = 0.9f;
    /// <summary>Shoulder to elbow and elbow to hand, metres (before the figure's scale).</summary>
    public const float UpperArm = 0.3f, Forearm = 0.3f;

    public static SceneObject Build(Scene scene, SceneObject? parent, Material shirt, Material skin, string name = "Person",
        bool cap = false, Material? hair = null)
    {
        var root = scene.Create(name, parent);
        foreach (var (leg, x) in new[] { (LegL, -0.11f), (LegR, 0.11f) })
        {
            var pivot = Group(scene, root, leg, new Vector3(x, HipHeight, 0));
            Box(scene, pivot, "Leg", Palette.Jeans, new(0, -0.42f, 0), new(0.17f, 0.84f, 0.2f));
            Box(scene, pivot, "Shoe", Palette.Shoes, new(0, -0.86f, 0.05f), new(0.18f, 0.08f, 0.3f));
        }
        Box(scene, root, "Torso", shirt, new(0, 1.2f, 0), new(0.46f, 0.62f, 0.26f));
        foreach (var (arm, elbow, hand, x) in new[] { (ArmL, ElbowL, HandL, -0.3f), (ArmR, ElbowR, HandR, 0.3f) })
        {
            var pivot = Group(scene, root, arm, new Vector3(x, 1.46f, 0));
            Box(scene, pivot, "Sleeve", shirt, new(0, -0.15f, 0), new(0.14f, 0.32f, 0.16f));
            var joint = Group(scene, pivot, elbow, new Vector3(0, -UpperArm, 0));
            Box(scene, joint, "Forearm", skin, new(0, -0.14f, 0), new(0.11f, 0.3f, 0.12f));
            Group(scene, joint, hand, new Vector3(0, -Forearm, 0));
        }
        var head = Part(scene, root, Head, Mesh.Sphere, skin, new(0, 1.68f, 0), new(0.28f, 0.3f, 0.28f));
        if (cap)
        {
            Part(scene, head, "Cap", Mesh.Cylinder, Palette.CourierCap, new(0, 0.42f, 0), new(1.08f, 0.3f, 1.08f));
            Box(scene, head, "Brim", Palette.CourierCap, new(0, 0.32f, 0.5f), new(0.9f, 0.06f, 0.6f));
        }
        else
        {
            Part(scene, head, "Hair", Mesh.Sphere, hair ?? Palette.Hair, new(0, 0.18f, -0.06f), new(1.06f, 0.8f, 1.04f));
        }
        Group(scene, root, Carry, new Vector3(0, 1.1f, 0.34f));
        return root;
    }

    /// <summary>
    /// Gives a figure an animator whose hand goals move its arms: shoulders and elbows bend so the
    /// hands reach, elbows out behind and a little to the side as a person's do.
    /// </summary>
    public static Animator Rig(SceneObject figure)
    {
        var anim = figure.GetComponent<Animator>() ?? figure.AddComponent<Animator>();
        foreach (var (goal, arm, elbow, hand, side) in new[] { (IKGoal.LeftHand, ArmL, ElbowL, HandL, -1f), (IKGoal.RightHand, ArmR, ElbowR, HandR, 1f) })
        {
            var shoulder = figure.Transform.Find(arm)!;
            var joint = shoulder.Find(elbow)!;
            anim.BindLimb(goal, shoulder, joint, joint.Find(hand)!, new Vector3(side * 0.5f, -0.3f, -1f));
        }
        return anim;
    }

    /// <summary>Poses a figure riding: thighs forward, hands forward on the handlebar.</summary>
    public static void Sit(SceneObject figure)
    {
        foreach (var leg in new[] { LegL, LegR }) figure.Transform.Find(leg)!.LocalEulerAngles = new Vector3(-80, 0, 0);
        foreach (var arm in new[] { ArmL, ArmR }) figure.Transform.Find(arm)!.LocalEulerAngles = new Vector3(-65, 0, 0);
    }

    /// <summary>Poses a figure holding something in front of the chest with both hands.</summary>
    public static void HoldOut(SceneObject figure)
    {
        foreach (var arm in new[] { ArmL, ArmR }) figure.Transform.Find(arm)!.LocalEulerAngles = new Vector3(-70, 0, 0);
    }
}
