using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// Small helpers every model and the city are assembled with: a primitive part with its
/// material and pose, and an empty group that only places its children.
/// </summary>
public static class ModelKit
{
    /// <summary>A unit primitive scaled to <paramref name="scale"/>, placed under <paramref name="parent"/>.</summary>
    public static SceneObject Part(Scene scene, SceneObject? parent, string name, Mesh mesh, Material material,
        Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (euler is { } e) obj.Transform.LocalEulerAngles = e;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    public static SceneObject Box(Scene scene, SceneObject? parent, string name, Material material, Vector3 position, Vector3 scale, Vector3? euler = null) =>
        Part(scene, parent, name, Mesh.Box, material, position, scale, euler);

    /// <summary>An empty object that places its children.</summary>
    public static SceneObject Group(Scene scene, SceneObject? parent, string name, Vector3 position, float yaw = 0f)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = position;
        if (yaw != 0f) obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return obj;
    }

    /// <summary>A small glowing lamp: an emissive box carrying a point light (drawn as a glow).</summary>
    public static SceneObject Lamp(Scene scene, SceneObject parent, string name, Material material, Vector3 position, Vector3 scale, float range = 3f)
    {
        var lamp = Box(scene, parent, name, material, position, scale);
        var light = lamp.AddComponent<Light>();
        light.Color = material.Color;
        light.Range = range;
        light.Intensity = 1.2f;
        return lamp;
    }

    /// <summary>Marks a whole hierarchy as never moving, so the renderer can merge it.</summary>
    public static void MarkStatic(SceneObject root)
    {
        root.IsStatic = true;
        foreach (var child in root.Transform.Children) MarkStatic(child.SceneObject);
    }

    /// <summary>Euler angles (degrees) that make an object at <paramref name="from"/> look at <paramref name="to"/>.</summary>
    public static Vector3 LookEuler(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-d.Y, flat) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, 0);
    }
}
