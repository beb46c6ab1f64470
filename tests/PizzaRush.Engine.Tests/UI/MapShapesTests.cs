/*
 * Checks the geometry of the map's markers: pins held at the edge, the player's arrow with its
 * outline, a pin's label and the view wedge. Pins and labels are in fractions of the map, with the
 * middle at 0.5; the arrow and the wedge stand around (50, 50) in units of their own. In both, y
 * grows southward. Apart from the table of pins, the tests check directions, distances and ranges,
 * not exact corners.
 */
using System.Numerics;

namespace PizzaRush.Engine.Tests.UI;

public sealed class MapShapesTests
{
    /// <summary>
    /// Holds a reason for the failure message, the spot, whether it is pinned, and where. For (3,
    /// 1) the way from the middle is (2.5, 0.5). A margin of 0.1 leaves 0.4 to the edge, so it
    /// shrinks by 0.4 / 2.5 = 0.16 to (0.4, 0.08), which gives (0.9, 0.58). A spot right on the
    /// margin, as (0.9, 0.5), does not count as pinned.
    /// </summary>
    public static TheoryData<string, Vector2, bool, Vector2> Pins() => new()
    {
        { "inside: where it is", new(0.3f, 0.7f), false, new(0.3f, 0.7f) },
        { "just inside the margin", new(0.9f, 0.5f), false, new(0.9f, 0.5f) },
        { "far east: on the east edge, on the line from the middle", new(3f, 1f), true, new(0.9f, 0.58f) },
        { "far north-west corner", new(-2f, -2f), true, new(0.1f, 0.1f) },
        { "straight south", new(0.5f, 9f), true, new(0.5f, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Pins))]
    public void A_marker_off_the_map_is_held_at_its_edge_in_its_direction(string why, Vector2 spot, bool pinned, Vector2 at)
    {
        var pin = MapShapes.PinToEdge(spot, 0.1f);
        Assert.Equal(pinned, pin.Pinned);
        Assert.True(Vector2.Distance(at, pin.At) < 1e-3f, $"{why}: held at {pin.At}");
        // No spot in the table may be the middle itself, as a zero vector has no direction to
        // normalise. The limit of 0.9999 allows less than one degree.
        var way = Vector2.Normalize(spot - new Vector2(0.5f));
        Assert.True(Vector2.Dot(way, pin.Direction) > 0.9999f, $"{why}: points {pin.Direction}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(135f)]
    [InlineData(200f)]
    public void The_players_marker_is_a_head_on_a_disc_and_its_outline_runs_a_width_outside_every_edge(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        // Degrees run clockwise from north: 0 gives (0, -1) and 90 gives (1, 0).
        var heading = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var centre = new Vector2(50, 50);
        var arrow = MapShapes.Arrow(centre, heading, 10f);
        var radius = MapShapes.PuckRadius(10f);
        // The head stands well out of the disc, straight ahead; its wings just past the rim, square across the heading.
        Assert.True(Vector2.Distance(arrow.Tip, centre) > 2.2f * radius, $"tip {arrow.Tip}");
        Assert.True(Vector2.Dot(Vector2.Normalize(arrow.Tip - centre), heading) > 0.9999f);
        foreach (var corner in new[] { arrow.Right, arrow.Left })
        {
            Assert.InRange(Vector2.Distance(corner, centre), 1.1f * radius, 1.6f * radius);
            Assert.True(Vector2.Distance(arrow.Tip, corner) > 1.5f * radius, $"corner {corner}");
        }
        // Zero means the line from wing to wing lies square across the heading.
        Assert.Equal(0f, Vector2.Dot(arrow.Right - arrow.Left, heading), 3);

        var outline = MapShapes.Outline(arrow, 2f);
        (Vector2 A, Vector2 B)[] edges = [(arrow.Tip, arrow.Right), (arrow.Right, arrow.Notch), (arrow.Notch, arrow.Left), (arrow.Left, arrow.Tip)];
        (Vector2 A, Vector2 B)[] grown = [(outline.Tip, outline.Right), (outline.Right, outline.Notch), (outline.Notch, outline.Left), (outline.Left, outline.Tip)];
        // Only tells the inner side of each edge from the outer one. The notch must stay behind
        // this point: cut further forward, it would turn the sign for the two edges that meet
        // there.
        var centroid = (arrow.Tip + arrow.Right + arrow.Left) / 3;
        for (var i = 0; i < 4; i++)
        {
            var d = Vector2.Normalize(edges[i].B - edges[i].A);
            var normal = new Vector2(-d.Y, d.X);
            // Signed distance of the grown edge's ends from the edge's line, on the side away from the arrow's middle.
            var outward = MathF.Sign(Vector2.Dot(edges[i].A - centroid, normal));
            // Both ends are measured from the edge's line, not from the old corners, which move by
            // more than 2 where the arrow is pointed. Two equal distances also prove the grown
            // edge parallel.
            Assert.Equal(2f, outward * Vector2.Dot(grown[i].A - edges[i].A, normal), 2);
            Assert.Equal(2f, outward * Vector2.Dot(grown[i].B - edges[i].A, normal), 2);
        }
    }

    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(0.5f, -4f)]
    [InlineData(-3f, 2.5f)]
    [InlineData(2f, 2f)]
    public void A_pinned_markers_label_stays_on_the_map_clear_of_the_pin_and_of_the_line_out_to_it(float x, float y)
    {
        // Half the label's size, so the label is 0.3 wide and 0.1 high.
        var half = new Vector2(0.15f, 0.05f);
        var pin = MapShapes.PinToEdge(new Vector2(x, y), 0.14f);
        var spot = MapShapes.EdgeLabelSpot(pin, half);
        Assert.True(spot.X - half.X >= 0 && spot.X + half.X <= 1 && spot.Y - half.Y >= 0 && spot.Y + half.Y <= 1, $"label at {spot}");
        // The pin, its pointer and the line from the map's middle out to them lie outside the label's box.
        var pointer = pin.At + pin.Direction * 0.08f;
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            var p = Vector2.Lerp(new Vector2(0.5f), pointer, t);
            // Strictly inside on both axes, so a label that only touches the line passes.
            Assert.False(MathF.Abs(p.X - spot.X) < half.X && MathF.Abs(p.Y - spot.Y) < half.Y, $"label at {spot} covers {p}");
        }
    }
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(135f)]
    [InlineData(260f)]
    public void The_view_wedge_opens_ahead_of_the_marker_evenly_either_side_and_past_its_tip(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var heading = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var centre = new Vector2(50, 50);
        var (left, right) = MapShapes.View(centre, heading, 10f);
        var tip = MapShapes.Arrow(centre, heading, 10f).Tip;
        // Equal sides, with the middle straight ahead as checked below, make the wedge even about
        // the heading.
        Assert.Equal(Vector2.Distance(centre, left), Vector2.Distance(centre, right), 3);
        var middle = (left + right) / 2;
        Assert.True(Vector2.Dot(Vector2.Normalize(middle - centre), heading) > 0.9999f, $"middle {middle}");
        Assert.True(Vector2.Distance(middle, centre) > 2f * Vector2.Distance(tip, centre));
        // About 70 degrees across: wide enough to read as a view, not a second arrow.
        var across = MathF.Acos(Vector2.Dot(Vector2.Normalize(left - centre), Vector2.Normalize(right - centre))) * 180f / MathF.PI;
        Assert.InRange(across, 60f, 80f);
    }
}
