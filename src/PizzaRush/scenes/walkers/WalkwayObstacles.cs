using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Walkers;

/// <summary>
/// What a person walking would bump into, as the eye sees it: every drawn part under the given
/// roots that reaches between knee and head height (walls, trunks, posts, hedges, benches,
/// planters), solid to cars or not. Each is kept as its bounds on the ground, in a grid, so a
/// walker path can be checked point by point when the scene is built.
/// </summary>
public sealed class WalkwayObstacles
{
    private const float Cell = 8f;
    private const float Knee = 0.3f, Head = 1.7f;

    private readonly record struct Bounds(float MinX, float MinZ, float MaxX, float MaxZ, SceneObject Part);

    // A square grid over the whole city (and a margin), each cell a list made when first used.
    private static readonly float Reach = City.CityGeometry.WallDistance + 2 * Cell;
    private static readonly int Side = (int)MathF.Ceiling(2 * Reach / Cell);
    private readonly List<Bounds>?[] _cells = new List<Bounds>?[Side * Side];

    public WalkwayObstacles(params SceneObject[] roots)
    {
        foreach (var root in roots)
        {
            var parent = root.Parent is { } p ? p.Transform.WorldMatrix : Matrix4x4.Identity;
            Collect(root, parent);
        }
    }

    /// <summary>Walks the hierarchy once, each object's world matrix from its parent's (the city has thousands of parts).</summary>
    private void Collect(SceneObject obj, Matrix4x4 parent)
    {
        if (!obj.ActiveSelf) return;
        var t = obj.Transform;
        var world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * parent;
        if (obj.GetComponent<MeshRenderer>() is { } r && r.Mesh != Mesh.Plane)
        {
            // The bounds of a unit cube under the matrix: half the summed size of its axes on each world axis.
            var centre = world.Translation;
            var half = 0.5f * new Vector3(
                MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
                MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
                MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33));
            var (min, max) = (centre - half, centre + half);
            if (max.Y >= Knee && min.Y <= Head) Add(new Bounds(min.X, min.Z, max.X, max.Z, obj));
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].SceneObject, world);
    }

    /// <summary>The first obstacle closer to <paramref name="p"/> than <paramref name="clearance"/> on the ground, if any.</summary>
    public string? Blocking(Vector3 p, float clearance)
    {
        if (_cells[CellOf(p.X, p.Z)] is not { } list) return null;
        foreach (var b in list)
            if (p.X >= b.MinX - clearance && p.X <= b.MaxX + clearance && p.Z >= b.MinZ - clearance && p.Z <= b.MaxZ + clearance) return b.Part.Path;
        return null;
    }

    private void Add(Bounds b)
    {
        // Each cell also holds whatever lies within a metre of it, so one look-up answers for a clearance up to that.
        var (x0, z0) = (Index(b.MinX - 1f), Index(b.MinZ - 1f));
        var (x1, z1) = (Index(b.MaxX + 1f), Index(b.MaxZ + 1f));
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
            (_cells[z * Side + x] ??= new List<Bounds>()).Add(b);
    }

    private static int Index(float at) => Math.Clamp((int)MathF.Floor((at + Reach) / Cell), 0, Side - 1);

    private static int CellOf(float x, float z) => Index(z) * Side + Index(x);
}
