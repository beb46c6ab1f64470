using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A slim post on the pavement by the kerb with a glowing tray on top that slowly turns what is
/// set on it ("Sign": the stop's pizza box, the depot's bin): the sign of a stop in the street,
/// standing beside the lane rather than hanging over it, so nothing of it meets a ride in the
/// lane. The post is as solid as a lamp post, and the follow camera looks through it as through one.
/// </summary>
public static class KerbSignModel
{
    public const string Sign = "Sign";
    /// <summary>Off the lane's middle to the post: across the rest of the lane and half a metre onto the pavement, where the lamps stand.</summary>
    public const float Across = CityGeometry.LaneOffset + 0.5f;
    /// <summary>The tray's top, above the heads of passers-by.</summary>
    public const float TrayTop = 2.3f;
    private const float PostRadius = 0.07f;

    /// <summary>The post at <paramref name="at"/> (the parent's frame, on the ground); returns the group to set the sign's thing on.</summary>
    public static SceneObject Build(Scene scene, SceneObject parent, Vector3 at, Material glow, string name = "KerbSign")
    {
        var root = Group(scene, parent, name, at);
        var pole = Part(scene, root, "Pole", Mesh.Cylinder, City.CityMaterials.Pole, new(0, TrayTop / 2, 0), new(PostRadius * 2, TrayTop, PostRadius * 2));
        pole.GetComponent<MeshRenderer>()!.FadesWhenBlocking = true;
        var solid = scene.Create("PoleSolid", root);
        var collider = solid.AddComponent<CircleCollider>();
        collider.Radius = PostRadius + 0.03f;
        collider.Height = TrayTop;
        collider.Center = new Vector3(0, TrayTop / 2, 0);
        collider.Layer = CameraLayers.SeeThrough;

        var sign = Group(scene, root, Sign, new Vector3(0, TrayTop, 0));
        Part(scene, sign, "Tray", Mesh.Cylinder, glow, new(0, -0.03f, 0), new(0.8f, 0.06f, 0.8f));
        sign.AddComponent<ContinuousRotator>().DegreesPerSecond = new Vector3(0, 50f, 0);
        return sign;
    }
}
