/*
 * Checks how CellMerger bakes many parts into shared geometry: where they land, which faces are
 * dropped, how mirrored parts are wound, how a large merge splits and in what order parts are
 * drawn. Most tests make box parts with At, merge them and compare the result with the counts of
 * the plain box.
 */
using System.Numerics;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class CellMergerTests
{
    private static readonly Geometry Box = Primitives.Build(PrimitiveShape.Box);
    private static readonly Material Red = new("Red", new Color(200, 30, 30, 255));

    /// <summary>
    /// System.Numerics applies matrices from left to right, so the box is scaled about its own
    /// centre before it is moved. A fadeIndex of -1 marks a part that does not fade.
    /// </summary>
    private static CellMerger.Part At(Vector3 position, Vector3 scale, int fadeIndex = -1) =>
        new(Red, Box, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position), scale, true, fadeIndex);

    [Fact]
    public void Parts_land_in_the_world_with_their_looks_and_a_fading_part_its_bounds_and_id()
    {
        // Merge writes a fading part's bounds at its fadeIndex, so index 1 needs two slots; the
        // tests without fading parts pass an empty array.
        var bounds = new (Vector3 Min, Vector3 Max)[2];
        var merged = CellMerger.Merge([At(new Vector3(10, 2, 0), new Vector3(2, 4, 2)), At(new Vector3(-5, 1, 3), Vector3.One * 2, fadeIndex: 1)], bounds);

        var b = Assert.Single(merged);
        Assert.Equal((new Vector3(-6, 0, -1), new Vector3(11, 4, 4)), (b.Min, b.Max));
        Assert.Equal((new Vector3(-6, 0, 2), new Vector3(-4, 2, 4)), bounds[1]);
        Assert.All(b.Looks.Colors, c => Assert.Equal(new Raylib_cs.Color(200, 30, 30, 255), c));
        // The stored id is fadeIndex + 1: -1 becomes 0 and 1 becomes 2.
        Assert.Equal([0f, 2f], b.Looks.FadeId.Distinct().Order());
    }

    [Fact]
    public void A_bottom_face_on_the_ground_is_left_out_but_one_in_the_air_is_kept()
    {
        // A unit box centred at 0.5 has its bottom at height 0; centred at 5 it hangs at 4.5.
        var onGround = Assert.Single(CellMerger.Merge([At(new Vector3(0, 0.5f, 0), Vector3.One)], []));
        var inAir = Assert.Single(CellMerger.Merge([At(new Vector3(0, 5, 0), Vector3.One)], []));
        // One face is two triangles, which is six indices.
        Assert.Equal(Box.Indices.Count - 6, onGround.Geometry.Indices.Count);
        Assert.Equal(Box.Indices.Count, inAir.Geometry.Indices.Count);
    }

    [Fact]
    public void A_mirrored_part_is_wound_back_so_its_faces_still_point_out()
    {
        var plain = Assert.Single(CellMerger.Merge([At(new Vector3(0, 5, 0), Vector3.One)], [])).Geometry;
        // A negative scale on one axis reverses the winding, which would turn the faces inward if
        // the merge kept the index order.
        var mirrored = Assert.Single(CellMerger.Merge([At(new Vector3(0, 5, 0), new Vector3(-1, 1, 1))], [])).Geometry;
        Assert.Equal(Outward(plain), Outward(mirrored));

        static int Outward(Geometry g)
        {
            var count = 0;
            for (var i = 0; i < g.Indices.Count; i += 3)
            {
                Vector3 a = g.Positions[g.Indices[i]], b = g.Positions[g.Indices[i + 1]], c = g.Positions[g.Indices[i + 2]];
                // The cross product is the triangle's normal; it points out when it leads away
                // from the box's centre at (0, 5, 0).
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - new Vector3(0, 5, 0)) > 0) count++;
            }
            return count;
        }
    }

    [Fact]
    public void A_cell_past_the_16_bit_index_limit_splits_into_meshes_that_each_fit()
    {
        // Lays the boxes out in rows of 50, 3 apart, and at height 5 so that no bottom face is
        // dropped.
        var parts = Enumerable.Range(0, 3000).Select(i => At(new Vector3(i % 50 * 3, 5, i / 50 * 3), Vector3.One)).ToList();
        var merged = CellMerger.Merge(parts, []);
        Assert.True(merged.Count > 1);
        Assert.All(merged, b => Assert.InRange(b.Geometry.VertexCount, 1, MeshUpload.MaxVertices));
        Assert.Equal(3000 * Box.VertexCount, merged.Sum(b => b.Geometry.VertexCount));
    }

    [Fact]
    public void What_stands_merges_first_in_its_order_then_what_lies_flat_highest_layer_first()
    {
        var plane = Primitives.Build(PrimitiveShape.Plane);
        CellMerger.Part Flat(float y, float size) => new(Red, plane, Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(0, y, 0), new Vector3(size, 1, size), true, -1);
        var road = Flat(0.02f, 40);
        var lawn = Flat(0.03f, 30);
        var kerb = At(new Vector3(0, 0.06f, 0), new Vector3(20, 0.12f, 3));
        var house = At(new Vector3(0, 5, 0), new Vector3(10, 10, 10));
        var post = At(new Vector3(3, 1, 0), new Vector3(0.2f, 2, 0.2f));
        var sign = Flat(3f, 1);

        // The house, post and sign keep the order they came in; the sign is a flat plane, but at
        // height 3 it counts as standing. The rest go by falling height: kerb top 0.12, lawn 0.03,
        // road 0.02.
        Assert.Equal([house, post, sign, kerb, lawn, road], CellMerger.DrawOrder([road, house, lawn, kerb, post, sign]));
    }
}
