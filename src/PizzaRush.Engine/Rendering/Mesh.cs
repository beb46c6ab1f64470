using System.Numerics;

namespace PizzaRush.Engine;

public enum PrimitiveShape { Box, Cylinder, Cone, Sphere, Plane, Capsule, Custom }

/// <summary>
/// A shape to draw, scaled by its object's transform. Primitives are unit sized (a 1x1x1 box, a
/// cylinder of diameter 1 and height 1 centred on its object); custom meshes carry their vertices.
/// </summary>
public sealed class Mesh
{
    public static readonly Mesh Box = new(PrimitiveShape.Box);
    public static readonly Mesh Cylinder = new(PrimitiveShape.Cylinder);
    public static readonly Mesh Cone = new(PrimitiveShape.Cone);
    public static readonly Mesh Sphere = new(PrimitiveShape.Sphere);
    public static readonly Mesh Plane = new(PrimitiveShape.Plane);
    public static readonly Mesh Capsule = new(PrimitiveShape.Capsule);

    private Mesh(PrimitiveShape shape) => Shape = shape;

    public PrimitiveShape Shape { get; }
    public Vector3[] Vertices { get; private init; } = [];
    public Vector3[] Normals { get; private init; } = [];
    public Vector2[] Uvs { get; private init; } = [];
    public ushort[] Indices { get; private init; } = [];

    public static Mesh Custom(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices) => new(PrimitiveShape.Custom)
    {
        Vertices = vertices, Normals = normals, Uvs = uvs, Indices = indices,
    };
}
