using System.Numerics;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed frame (+Z forward) meets raylib's right-handed
/// one: every point, direction, matrix and custom mesh crosses here by mirroring Z.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// A world matrix for geometry authored in raylib's frame: mirror into the engine's frame,
    /// apply the engine transform, mirror back. Two mirrors keep the triangle winding.
    /// Row-vector convention, as System.Numerics builds it.
    /// </summary>
    public static Matrix4x4 World(Matrix4x4 engineWorld) => Mirror * engineWorld * Mirror;

    /// <summary>The same matrix laid out the way raylib reads it (column vectors).</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>A custom mesh authored in the engine's frame, mirrored into raylib's with its winding turned back.</summary>
    public static Geometry FromEngineMesh(PizzaRush.Engine.Mesh mesh)
    {
        var g = new Geometry(mesh.Vertices.Length, mesh.Indices.Length);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = i < mesh.Normals.Length ? Direction(mesh.Normals[i]) : Vector3.UnitY;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            g.AddVertex(Point(mesh.Vertices[i]), n, uv);
        }
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            g.AddTriangle(mesh.Indices[i], mesh.Indices[i + 2], mesh.Indices[i + 1]);
        return g;
    }
}
