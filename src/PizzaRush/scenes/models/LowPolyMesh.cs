/*
 * Builds a single mesh once, when the class is initialised, and keeps it in a static field for
 * models to share. The builder lists twelve corners and twenty faces, then writes each face with
 * three vertices of its own, so neighbouring faces share no normals.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// Faceted shapes for things the city has hundreds of (tree crowns): a flat-shaded icosahedron
/// of diameter 1 costs 20 triangles where a smooth sphere costs hundreds.
/// </summary>
public static class LowPolyMesh
{
    public static readonly Mesh Crown = Icosahedron();

    private static Mesh Icosahedron()
    {
        // The golden ratio, about 1.618; with it the twelve corners below are equally far from the
        // origin and all edges are equal.
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        // Each corner lies sqrt(1 + t * t), about 1.902, from the origin, so a scale of about
        // 0.263 brings it to radius 0.5.
        var scale = 0.5f / MathF.Sqrt(1 + t * t);
        var vertices = new Vector3[faces.Length];
        var normals = new Vector3[faces.Length];
        var uvs = new Vector2[faces.Length];
        var indices = new ushort[faces.Length];
        for (var f = 0; f < faces.Length; f += 3)
        {
            var (a, b, c) = (corners[faces[f]] * scale, corners[faces[f + 1]] * scale, corners[faces[f + 2]] * scale);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Wind every face so its normal points outward.
            if (Vector3.Dot(normal, a + b + c) < 0) (b, c, normal) = (c, b, -normal);
            (vertices[f], vertices[f + 1], vertices[f + 2]) = (a, b, c);
            // One normal for all three vertices gives the flat facet; sharing vertices between
            // faces would lose it.
            normals[f] = normals[f + 1] = normals[f + 2] = normal;
            (uvs[f], uvs[f + 1], uvs[f + 2]) = (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1));
            (indices[f], indices[f + 1], indices[f + 2]) = ((ushort)f, (ushort)(f + 1), (ushort)(f + 2));
        }
        return Mesh.Custom(vertices, normals, uvs, indices);
    }
}
