using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.City;

/// <summary>
/// Places static city parts under one parent: flat surfaces, solid boxes, trees and lamps. Soft
/// things a car passes through or under (tree crowns, the underside of an awning, the wild's
/// bushes) get view volumes so the follow camera keeps out of them; thin ones are marked to fade
/// when they stand in its way. What is drawn solid on the ground (hedges, planters) is solid.
/// </summary>
internal sealed class CityKit(Scene scene, SceneObject parent)
{
    public Scene Scene { get; } = scene;
    public SceneObject Parent { get; } = parent;

    /// <summary>A flat surface lying on the ground at height <paramref name="y"/>; its local z runs along <paramref name="yaw"/>.</summary>
    public SceneObject Flat(string name, Material material, Vector3 centre, float width, float length, float yaw = 0f, float y = 0.02f)
    {
        var obj = ModelKit.Part(Scene, Parent, name, Mesh.Plane, material, centre with { Y = y }, new(width, 1, length), new(0, yaw, 0));
        obj.IsStatic = true;
        return obj;
    }

    /// <summary>A box standing on the ground (its base at <paramref name="centre"/>.Y), solid when asked.</summary>
    public SceneObject Block(string name, Material material, Vector3 centre, Vector3 size, float yaw = 0f, bool solid = true)
    {
        var obj = ModelKit.Part(Scene, Parent, name, Mesh.Box, material, centre + new Vector3(0, size.Y / 2, 0), size, new(0, yaw, 0));
        obj.IsStatic = true;
        if (solid) SolidBox(name + "Solid", centre, size, yaw);
        return obj;
    }

    /// <summary>
    /// A solid volume of its own, unscaled so the collider's size is plainly in metres; the drawn
    /// parts stay separate and free to be merged.
    /// </summary>
    public SceneObject SolidBox(string name, Vector3 baseCentre, Vector3 size, float yaw = 0f)
    {
        var obj = Scene.Create(name, Parent);
        obj.Transform.LocalPosition = baseCentre;
        if (yaw != 0f) obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        obj.IsStatic = true;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        return obj;
    }

    public SceneObject Shape(string name, Mesh mesh, Material material, Vector3 centre, Vector3 size, Vector3? euler = null)
    {
        var obj = ModelKit.Part(Scene, Parent, name, mesh, material, centre, size, euler);
        obj.IsStatic = true;
        return obj;
    }

    /// <summary>A solid upright post of <paramref name="radius"/> standing at <paramref name="at"/> (poles, trunks).</summary>
    public CircleCollider Post(string name, Vector3 at, float radius, float height) => Cylinder(name, at, radius, 0f, height);

    /// <summary>
    /// A box cars pass through but the camera keeps out of (hedges, planters, awnings), its base
    /// at <paramref name="baseCentre"/>.
    /// </summary>
    public SceneObject ViewBox(string name, Vector3 baseCentre, Vector3 size, float yaw = 0f)
    {
        var obj = SolidBox(name, baseCentre, size, yaw);
        obj.GetComponent<BoxCollider>()!.IsViewVolume = true;
        return obj;
    }

    /// <summary>A soft box on the ground: drawn, kept out of by the camera, driven through by cars.</summary>
    public SceneObject Soft(string name, Material material, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        ViewBox(name + "View", centre, size, yaw);
        return Block(name, material, centre, size, yaw, solid: false);
    }

    /// <summary>A tree: a trunk that stops cars (or only the camera) and a round or pointed crown the camera looks through.</summary>
    public void Tree(string name, Vector3 at, float height, bool pine, bool solid = true)
    {
        Fading(Shape(name, Mesh.Cylinder, CityMaterials.Trunk, at + new Vector3(0, height * 0.25f, 0), new(0.4f, height * 0.5f, 0.4f)));
        var trunk = Post(name + "Solid", at, 0.3f, height);
        trunk.Layer = CameraLayers.SeeThrough;
        trunk.IsViewVolume = !solid;
        if (pine)
        {
            Fading(Shape(name + "Crown", Mesh.Cone, CityMaterials.LeavesDark, at + new Vector3(0, height * 0.62f, 0), new(height * 0.42f, height * 0.8f, height * 0.42f)));
            // A cone in two steps: wide at the foot, narrow toward the tip.
            CrownVolume(name + "CrownFoot", at, height * 0.21f, height * 0.22f, height * 0.4f);
            CrownVolume(name + "CrownTip", at, height * 0.12f, height * 0.62f, height * 0.4f);
        }
        else
        {
            Fading(Shape(name + "Crown", LowPolyMesh.Crown, CityMaterials.Leaves, at + new Vector3(0, height * 0.7f, 0), new(height * 0.6f, height * 0.55f, height * 0.6f), new(0, (at.X * 7 + at.Z * 13) % 72, 0)));
            CrownVolume(name + "CrownView", at, height * 0.3f, height * 0.425f, height * 0.55f);
        }
    }

    /// <summary>A street lamp on the pavement, its arm reaching over the road toward <paramref name="toRoad"/>.</summary>
    public void StreetLamp(string name, Vector3 at, Vector3 toRoad)
    {
        Fading(Shape(name, Mesh.Cylinder, CityMaterials.Pole, at + new Vector3(0, 3f, 0), new(0.18f, 6f, 0.18f)));
        Post(name + "Solid", at, 0.18f, 6f).Layer = CameraLayers.SeeThrough;
        var yaw = MathF.Atan2(toRoad.X, toRoad.Z) * 180f / MathF.PI;
        Fading(Shape(name + "Arm", Mesh.Box, CityMaterials.Pole, at + toRoad * 0.7f + new Vector3(0, 5.95f, 0), new(0.1f, 0.1f, 1.5f), new(0, yaw, 0)));
        Fading(Shape(name + "Head", Mesh.Box, CityMaterials.LampHead, at + toRoad * 1.35f + new Vector3(0, 5.85f, 0), new(0.35f, 0.12f, 0.6f), new(0, yaw, 0)));
    }

    private static void Fading(SceneObject part) => part.GetComponent<MeshRenderer>()!.FadesWhenBlocking = true;

    private void CrownVolume(string name, Vector3 at, float radius, float bottom, float height)
    {
        var volume = Cylinder(name, at, radius, bottom, height);
        volume.IsViewVolume = true;
        volume.Layer = CameraLayers.SeeThrough;
    }

    /// <summary>An upright cylinder of collider from <paramref name="bottom"/> up, on an object of its own.</summary>
    private CircleCollider Cylinder(string name, Vector3 at, float radius, float bottom, float height)
    {
        var obj = Scene.Create(name, Parent);
        obj.Transform.LocalPosition = at with { Y = 0 };
        obj.IsStatic = true;
        var collider = obj.AddComponent<CircleCollider>();
        collider.Radius = radius;
        collider.Height = height;
        collider.Center = new Vector3(0, bottom + height / 2, 0);
        return collider;
    }

    /// <summary>A stable pseudo-random number for a place, so the city looks the same every run.</summary>
    public static int Hash(int a, int b, int c = 0)
    {
        unchecked
        {
            var h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (uint)(c * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (int)(h & 0x7fffffff);
        }
    }

    public static T Pick<T>(T[] items, int hash) => items[hash % items.Length];
}
