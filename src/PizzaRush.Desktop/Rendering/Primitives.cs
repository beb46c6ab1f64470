/*
 * Builds the vertices and triangles of the unit shapes. Build picks the builder by shape; Box is
 * made of Face quads, Cylinder and Cone of a Side and Caps, and Sphere and Capsule share one
 * routine of stacked rings. The helpers append to a Geometry passed in and find their vertices by
 * index arithmetic, so the order in which vertices are added must match the way the triangles are
 * indexed.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// The unit primitives of the engine (a 1x1x1 box, a cylinder and a cone of diameter 1 and
/// height 1, a sphere of diameter 1, a 1x1 plane facing up, a capsule 1 tall and 1 across),
/// centred on their object, in raylib's frame. All are mirror-symmetric in Z, so the same
/// shapes serve both frames.
/// </summary>
public static class Primitives
{
    // Low enough for a software rasteriser to take a city of them; the flat look suits the game.
    private const int Segments = 10;

    public static Geometry Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Cone => Cone(),
        PrimitiveShape.Sphere => Sphere(),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Capsule => Capsule(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "custom meshes carry their own vertices"),
    };

    /// <summary>Radius of the bounding sphere of the unit shape.</summary>
    public static float Radius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => 0.8661f,
        PrimitiveShape.Cylinder or PrimitiveShape.Cone => 0.7072f,
        PrimitiveShape.Plane => 0.7072f,
        PrimitiveShape.Capsule => 0.5774f,
        _ => 0.5f,
    };

    public static Geometry Box()
    {
        // Four vertices for each of six faces, not eight shared corners, so each face keeps a flat
        // normal and its own texture square; two triangles a face make 36 indices.
        var g = new Geometry(24, 36);
        Face(g, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(g, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(g, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(g, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(g, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(g, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        return g;
    }

    public static Geometry Plane()
    {
        var g = new Geometry(4, 6);
        var a = g.AddVertex(new(-0.5f, 0, 0.5f), Vector3.UnitY, new(0, 1));
        var b = g.AddVertex(new(0.5f, 0, 0.5f), Vector3.UnitY, new(1, 1));
        var c = g.AddVertex(new(0.5f, 0, -0.5f), Vector3.UnitY, new(1, 0));
        var d = g.AddVertex(new(-0.5f, 0, -0.5f), Vector3.UnitY, new(0, 0));
        g.AddFacing(a, b, c, Vector3.UnitY);
        g.AddFacing(a, c, d, Vector3.UnitY);
        return g;
    }

    public static Geometry Cylinder()
    {
        var g = new Geometry();
        Side(g, 0.5f, 0.5f, -0.5f, 0.5f);
        Cap(g, 0.5f, 0.5f, Vector3.UnitY);
        Cap(g, -0.5f, 0.5f, -Vector3.UnitY);
        return g;
    }

    public static Geometry Cone()
    {
        var g = new Geometry();
        // The tip is a ring of radius 0.001 rather than a point, so the triangles with an edge
        // along it keep some area; being that small, it gets no cap.
        Side(g, 0.5f, 0.001f, -0.5f, 0.5f);
        Cap(g, -0.5f, 0.5f, -Vector3.UnitY);
        return g;
    }

    public static Geometry Sphere() => Capsule(0f);

    public static Geometry Capsule() => Capsule(0.25f);

    /// <summary>
    /// Two half-ellipsoids 1 across joined by a straight part of half-height
    /// <paramref name="halfStraight"/>, the whole 1 tall (a sphere when it is 0).
    /// </summary>
    private static Geometry Capsule(float halfStraight)
    {
        var g = new Geometry();
        const int half = 3;
        var capHeight = 0.5f - halfStraight;
        var rings = 0;
        for (var ring = 0; ring <= 2 * half; ring++)
        {
            var phi = MathF.PI * 0.5f * ring / half;
            // The middle ring is laid twice when there is a straight part, at +0.25 and -0.25 for
            // the capsule, and the band between the two is the straight wall. That makes 8 rings
            // for a capsule and 7 for a sphere.
            if (ring == half && halfStraight > 0) AddRing(phi, halfStraight);
            AddRing(phi, ring < half ? halfStraight : -halfStraight);
        }
        for (var ring = 0; ring < rings - 1; ring++)
            for (var s = 0; s < Segments; s++)
            {
                var a = ring * (Segments + 1) + s;
                var c = a + Segments + 1;
                var outward = g.Normals[a] + g.Normals[a + 1] + g.Normals[c] + g.Normals[c + 1];
                // At a pole the ring shrinks to a point, and a triangle with its edge there would
                // have no area, so it is left out. The small threshold covers rounding, as sin(pi)
                // isn't quite 0 in floats.
                if (Vector3.DistanceSquared(g.Positions[a], g.Positions[a + 1]) > 1e-10f) g.AddFacing(a, a + 1, c, outward);
                if (Vector3.DistanceSquared(g.Positions[c], g.Positions[c + 1]) > 1e-10f) g.AddFacing(a + 1, c + 1, c, outward);
            }
        return g;

        void AddRing(float phi, float offset)
        {
            rings++;
            var y = MathF.Cos(phi);
            var r = MathF.Sin(phi);
            // The last vertex repeats the first one's position with u = 1, so the texture closes
            // without running backwards across the final segment.
            for (var s = 0; s <= Segments; s++)
            {
                var theta = 2 * MathF.PI * s / Segments;
                var x = r * MathF.Cos(theta);
                var z = r * MathF.Sin(theta);
                // An ellipsoid's normal is the unit-sphere point divided by the half-axes; the
                // position alone would tilt the light wrongly on the capsule's flattened caps.
                var normal = Vector3.Normalize(new Vector3(x / 0.5f, y / capHeight, z / 0.5f));
                g.AddVertex(new Vector3(x * 0.5f, y * capHeight + offset, z * 0.5f), normal, new((float)s / Segments, 0.5f - (y * capHeight + offset)));
            }
        }
    }

    private static void Face(Geometry g, Vector3 n, Vector3 t, Vector3 b)
    {
        var c = n * 0.5f;
        var i0 = g.AddVertex(c - t * 0.5f - b * 0.5f, n, new(0, 1));
        var i1 = g.AddVertex(c + t * 0.5f - b * 0.5f, n, new(1, 1));
        var i2 = g.AddVertex(c + t * 0.5f + b * 0.5f, n, new(1, 0));
        var i3 = g.AddVertex(c - t * 0.5f + b * 0.5f, n, new(0, 0));
        g.AddFacing(i0, i1, i2, n);
        g.AddFacing(i0, i2, i3, n);
    }

    private static void Side(Geometry g, float top, float topRadius, float bottom, float bottomRadius)
    {
        // How far the normals lean up: 0 for the cylinder, (0.5 - 0.001) / 1 = 0.499 for the cone.
        var slope = (bottomRadius - topRadius) / (top - bottom);
        var start = g.VertexCount;
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2 * MathF.PI * s / Segments;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            var u = (float)s / Segments;
            g.AddVertex(dir * topRadius + new Vector3(0, top, 0), n, new(u, 0));
            g.AddVertex(dir * bottomRadius + new Vector3(0, bottom, 0), n, new(u, 1));
        }
        for (var s = 0; s < Segments; s++)
        {
            // Vertices go in as top and bottom pairs, so a is a top one, a + 1 the one below it
            // and a + 2 the next top; start allows for vertices already in g.
            var a = start + s * 2;
            var outward = g.Normals[a] + g.Normals[a + 2];
            g.AddFacing(a, a + 1, a + 2, outward);
            g.AddFacing(a + 1, a + 3, a + 2, outward);
        }
    }

    private static void Cap(Geometry g, float y, float radius, Vector3 n)
    {
        var centre = g.AddVertex(new Vector3(0, y, 0), n, new(0.5f, 0.5f));
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2 * MathF.PI * s / Segments;
            var x = MathF.Cos(theta);
            var z = MathF.Sin(theta);
            g.AddVertex(new Vector3(x * radius, y, z * radius), n, new(0.5f + x * 0.5f, 0.5f + z * 0.5f));
        }
        // The rim follows straight after the centre, so segment s spans centre + 1 + s and the one
        // after; the repeated last rim vertex saves wrapping the index.
        for (var s = 0; s < Segments; s++) g.AddFacing(centre, centre + 1 + s, centre + 2 + s, n);
    }
}
