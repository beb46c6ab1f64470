/*
 * Paints an interface image as either a plain rectangle or a named icon built from raylib shapes.
 * Draw works out the colour and the fill, then hands over to DrawPlain when there is no icon name,
 * or to DrawIcon, which picks the shapes by name. Icon measurements are fractions of half the
 * square's side, so the icons scale with their element. No state is kept between calls, and the
 * order of the shapes matters, since later ones cover earlier ones.
 */
using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// The interface's icons, drawn with shapes by name in a square fitted to the element's
/// rectangle. Radial fills run clockwise from 12 o'clock (raylib's angles start at 3 o'clock and
/// turn clockwise on screen, so they begin at -90°). An unknown name draws a rounded tile.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// DrawIcon switches on the name itself and does not read this array, so a new icon needs both
    /// an entry here and a case there.
    /// </summary>
    public static readonly string[] Known =
    [
        "circle", "ring", "lock", "arrow", "pause", "wheel", "pedal", "siren", "star", "play",
        "back", "next", "prev", "pizza", "car", "bike", "map-pin", "gear",
        "paw", "truck", "games", "shield", "page", "power", "restart", "home", "flag", "video", "rescue", "keys", "snow", "link",
    ];

    /// <summary>
    /// In degrees. A quarter fill runs from -90 to 0, that is from 12 to 3 o'clock.
    /// </summary>
    private const float Start = -90f;

    public static void Draw(Engine.Image image, Rectangle rect, byte alpha = 255)
    {
        var c = image.Color;
        // The caller's alpha multiplies the image's own: 200 with 128 gives 200 * 128 / 255 = 100.
        // The product is worked out as an int, so it does not overflow a byte.
        var color = new RColor(c.R, c.G, c.B, (byte)(c.A * alpha / 255));
        if (color.A == 0) return;
        var fill = image.FillAmount;
        if (image.Icon is null)
        {
            DrawPlain(rect, color, image.FillMode, fill);
            return;
        }
        // The shorter side sets the square, so an icon in a wide or tall rectangle is centred and
        // not stretched.
        var s = MathF.Min(rect.Width, rect.Height);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var radial = image.FillMode == ImageFill.Radial;
        // The fill is measured across the whole rectangle, not the icon's square. In a 200 by 100
        // rectangle the square covers 50 to 150, so a fill of 0.5 shows half of it and 0.25 shows
        // none. A full fill skips the clipping and goes to the last call.
        if (image.FillMode == ImageFill.Horizontal && fill < 1f)
        {
            if (fill <= 0) return;
            // The position is cut down to whole pixels, which can lose part of the last row; the
            // extra one makes up for it. With Y 10.6 and height 20 the bottom is at 30.6, and the
            // clip reaches 31 instead of 30.
            Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width * fill), (int)MathF.Ceiling(rect.Height) + 1);
            // Drawn whole, because the scissor alone does the filling here.
            DrawIcon(image.Icon, centre, s, color, 1f, false);
            // Must follow each BeginScissorMode, or everything drawn afterwards would be clipped
            // too.
            Raylib.EndScissorMode();
            return;
        }
        // Only "circle" and "ring" heed a radial fill; the other icons are drawn whole whatever
        // the amount.
        DrawIcon(image.Icon, centre, s, color, fill, radial);
    }

    private static void DrawPlain(Rectangle rect, RColor color, ImageFill mode, float fill)
    {
        // A radial fill of 1 or more fails the guard on its case and lands in the default, which
        // draws the plain rectangle without a scissor.
        switch (mode)
        {
            case ImageFill.Horizontal:
                if (fill > 0) Raylib.DrawRectangleRec(rect with { Width = rect.Width * fill }, color);
                break;
            case ImageFill.Radial when fill < 1f:
                // Leaves before the scissor is opened, so no clip is left on.
                if (fill <= 0) return;
                Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
                var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
                // Half the diagonal plus one, so the sector reaches past the corners and the
                // scissor trims it to the rectangle. A 60 by 80 rectangle gives 100 / 2 + 1 = 51.
                var radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2 + 1;
                Raylib.DrawCircleSector(centre, radius, Start, Start + 360f * fill, 48, color);
                Raylib.EndScissorMode();
                break;
            default:
                Raylib.DrawRectangleRec(rect, color);
                break;
        }
    }

    /// <summary>
    /// Draws the icon centred on c in a square of side s. Y grows downwards, so negative Y offsets
    /// are above the centre. Names are matched exactly, including case.
    /// </summary>
    private static void DrawIcon(string icon, Vector2 c, float s, RColor color, float fill, bool radial)
    {
        var r = s / 2;
        // Degrees to draw: a radial fill of 0.25 gives 90, and without a radial fill it is the
        // full 360.
        var sweep = radial ? 360f * fill : 360f;
        switch (icon)
        {
            case "circle":
                // A full sweep takes the plain circle call, a partial one a sector, and zero draws
                // nothing.
                if (sweep >= 360f) Raylib.DrawCircleV(c, r, color);
                else if (sweep > 0) Raylib.DrawCircleSector(c, r, Start, Start + sweep, 48, color);
                break;
            case "ring":
                if (sweep > 0) Raylib.DrawRing(c, r * 0.72f, r, Start, Start + sweep, 64, color);
                break;
            case "lock":
                // From 180 to 360 degrees is the upper half of the ring. The two bars below carry
                // on its ends, with the same inner and outer edges at 0.26 and 0.4, down behind
                // the body.
                Raylib.DrawRing(c + new Vector2(0, -r * 0.18f), r * 0.26f, r * 0.4f, 180f, 360f, 24, color);
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.4f, -r * 0.2f), new Vector2(r * 0.14f, r * 0.2f), color);
                Raylib.DrawRectangleV(c + new Vector2(r * 0.26f, -r * 0.2f), new Vector2(r * 0.14f, r * 0.2f), color);
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.6f, c.Y - r * 0.05f, r * 1.2f, r * 0.95f), 0.2f, 6, color);
                Raylib.DrawCircleV(c + new Vector2(0, r * 0.38f), r * 0.11f, Darker(color));
                break;
            case "arrow":
                // The head ends at -0.1 and the shaft starts at -0.12; the small overlap keeps a
                // seam from showing.
                Triangle(c + new Vector2(0, -r * 0.9f), c + new Vector2(-r * 0.7f, -r * 0.1f), c + new Vector2(r * 0.7f, -r * 0.1f), color);
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.25f, -r * 0.12f), new Vector2(r * 0.5f, r * 1.0f), color);
                break;
            case "pause":
                // The bars run from -0.55 to -0.17 and from 0.17 to 0.55, mirrored about the
                // centre.
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.55f, c.Y - r * 0.65f, r * 0.38f, r * 1.3f), 0.3f, 4, color);
                Raylib.DrawRectangleRounded(new Rectangle(c.X + r * 0.17f, c.Y - r * 0.65f, r * 0.38f, r * 1.3f), 0.3f, 4, color);
                break;
            case "wheel":
                Raylib.DrawRing(c, r * 0.78f, r * 0.98f, 0, 360, 48, color);
                Raylib.DrawCircleV(c, r * 0.2f, color);
                for (var k = 0; k < 3; k++)
                {
                    // The spokes point at 90, 210 and 330 degrees: straight down, upper left and
                    // upper right. Their length of 0.8 runs just into the rim, whose inner edge is
                    // at 0.78.
                    var a = (90f + k * 120f) * MathF.PI / 180f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    Raylib.DrawLineEx(c, c + d * r * 0.8f, r * 0.16f, color);
                }
                break;
            case "pedal":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.5f, c.Y - r * 0.9f, r, r * 1.8f), 0.3f, 6, color);
                // Four grooves, starting at -0.6, -0.22, 0.16 and 0.54, all within the pedal's
                // span of -0.9 to 0.9.
                for (var k = 0; k < 4; k++)
                    Raylib.DrawRectangleV(new Vector2(c.X - r * 0.36f, c.Y - r * 0.6f + k * r * 0.38f), new Vector2(r * 0.72f, r * 0.1f), Darker(color));
                break;
            case "siren":
                // The upper half of a circle, its flat side resting on the top edge of the base at
                // 0.25.
                Raylib.DrawCircleSector(c + new Vector2(0, r * 0.25f), r * 0.5f, 180f, 360f, 24, color);
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.65f, r * 0.25f), new Vector2(r * 1.3f, r * 0.3f), color);
                for (var k = -1; k <= 1; k++)
                {
                    // The rays go up left, straight up and up right, at -135, -90 and -45 degrees.
                    // They start at 0.62, beyond the dome's radius of 0.5, which leaves a gap.
                    var a = (-90f + k * 45f) * MathF.PI / 180f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var o = c + new Vector2(0, r * 0.2f);
                    Raylib.DrawLineEx(o + d * r * 0.62f, o + d * r * 0.92f, r * 0.1f, color);
                }
                break;
            case "star":
                Star(c, r, color);
                break;
            case "play":
                Triangle(c + new Vector2(-r * 0.45f, -r * 0.65f), c + new Vector2(-r * 0.45f, r * 0.65f), c + new Vector2(r * 0.7f, 0), color);
                break;
            case "back":
                Triangle(c + new Vector2(-r * 0.85f, 0), c + new Vector2(-r * 0.15f, -r * 0.6f), c + new Vector2(-r * 0.15f, r * 0.6f), color);
                // Starts at -0.2, a little inside the head, whose back edge is at -0.15.
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.2f, -r * 0.2f), new Vector2(r * 0.95f, r * 0.4f), color);
                break;
            case "next":
                Chevron(c, r, 1, color);
                break;
            case "prev":
                Chevron(c, r, -1, color);
                break;
            case "pizza":
                Pizza(c, r, color);
                break;
            case "car":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.9f, c.Y - r * 0.15f, r * 1.8f, r * 0.5f), 0.4f, 6, color);
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.5f, c.Y - r * 0.5f, r * 0.95f, r * 0.45f), 0.5f, 6, color);
                // The wheels come after the body so that they cover its lower edge.
                Raylib.DrawCircleV(c + new Vector2(-r * 0.5f, r * 0.38f), r * 0.24f, Darker(color));
                Raylib.DrawCircleV(c + new Vector2(r * 0.5f, r * 0.38f), r * 0.24f, Darker(color));
                break;
            case "bike":
                Raylib.DrawRing(c + new Vector2(-r * 0.55f, r * 0.25f), r * 0.25f, r * 0.37f, 0, 360, 24, color);
                Raylib.DrawRing(c + new Vector2(r * 0.55f, r * 0.25f), r * 0.25f, r * 0.37f, 0, 360, 24, color);
                Raylib.DrawLineEx(c + new Vector2(-r * 0.55f, r * 0.25f), c + new Vector2(-r * 0.05f, -r * 0.25f), r * 0.12f, color);
                Raylib.DrawLineEx(c + new Vector2(-r * 0.05f, -r * 0.25f), c + new Vector2(r * 0.55f, r * 0.25f), r * 0.12f, color);
                Raylib.DrawLineEx(c + new Vector2(r * 0.3f, -r * 0.45f), c + new Vector2(r * 0.55f, r * 0.25f), r * 0.12f, color);
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.35f, c.Y - r * 0.45f, r * 0.6f, r * 0.2f), 0.5f, 4, color);
                break;
            case "map-pin":
                Raylib.DrawCircleV(c + new Vector2(0, -r * 0.3f), r * 0.55f, color);
                // At this height the circle is about 0.49 wide to each side, so corners at 0.48
                // carry its outline on into the point.
                Triangle(c + new Vector2(-r * 0.48f, -r * 0.05f), c + new Vector2(0, r * 0.95f), c + new Vector2(r * 0.48f, -r * 0.05f), color);
                Raylib.DrawCircleV(c + new Vector2(0, -r * 0.3f), r * 0.22f, Darker(color));
                break;
            case "gear":
                for (var k = 0; k < 8; k++)
                {
                    var a = k * 45f;
                    // DrawRectanglePro places the rectangle by its origin and turns it about that
                    // point; half the size as origin centres it on c. Each bar reaches 0.95 on
                    // both sides, and what sticks out past the 0.72 disc is a tooth.
                    Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, r * 0.32f, r * 1.9f), new Vector2(r * 0.16f, r * 0.95f), a, color);
                }
                Raylib.DrawCircleV(c, r * 0.72f, color);
                Raylib.DrawCircleV(c, r * 0.28f, Darker(color));
                break;
            case "paw":
                Raylib.DrawCircleV(c + new Vector2(0, r * 0.32f), r * 0.4f, color);
                Raylib.DrawCircleV(c + new Vector2(-r * 0.62f, -r * 0.1f), r * 0.18f, color);
                Raylib.DrawCircleV(c + new Vector2(-r * 0.24f, -r * 0.52f), r * 0.19f, color);
                Raylib.DrawCircleV(c + new Vector2(r * 0.24f, -r * 0.52f), r * 0.19f, color);
                Raylib.DrawCircleV(c + new Vector2(r * 0.62f, -r * 0.1f), r * 0.18f, color);
                break;
            case "truck":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.92f, c.Y - r * 0.6f, r * 1.12f, r * 0.9f), 0.15f, 4, color);
                // The box ends at 0.2 and the cab starts at 0.26, and that gap keeps the two apart
                // in one colour.
                Raylib.DrawRectangleRounded(new Rectangle(c.X + r * 0.26f, c.Y - r * 0.28f, r * 0.66f, r * 0.58f), 0.3f, 4, color);
                Raylib.DrawRectangleV(c + new Vector2(r * 0.42f, -r * 0.18f), new Vector2(r * 0.3f, r * 0.2f), Darker(color));
                Raylib.DrawCircleV(c + new Vector2(-r * 0.52f, r * 0.4f), r * 0.22f, Darker(color));
                Raylib.DrawCircleV(c + new Vector2(r * 0.56f, r * 0.4f), r * 0.22f, Darker(color));
                break;
            case "games":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.92f, c.Y - r * 0.5f, r * 1.84f, r * 0.9f), 0.7f, 10, color);
                Raylib.DrawCircleV(c + new Vector2(-r * 0.6f, r * 0.3f), r * 0.34f, color);
                Raylib.DrawCircleV(c + new Vector2(r * 0.6f, r * 0.3f), r * 0.34f, color);
                // This bar and the next cross at (-0.49, -0.07), the middle of both, so moving one
                // means moving the other.
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.74f, -r * 0.15f), new Vector2(r * 0.5f, r * 0.16f), Darker(color));
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.57f, -r * 0.32f), new Vector2(r * 0.16f, r * 0.5f), Darker(color));
                Raylib.DrawCircleV(c + new Vector2(r * 0.38f, -r * 0.18f), r * 0.12f, Darker(color));
                Raylib.DrawCircleV(c + new Vector2(r * 0.62f, r * 0.04f), r * 0.12f, Darker(color));
                break;
            case "shield":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.7f, c.Y - r * 0.82f, r * 1.4f, r * 0.95f), 0.2f, 4, color);
                // Starts at 0 while the block above reaches down to 0.13, so the two halves join
                // without a gap.
                Triangle(c + new Vector2(-r * 0.7f, 0), c + new Vector2(r * 0.7f, 0), c + new Vector2(0, r * 0.92f), color);
                Raylib.DrawLineEx(c + new Vector2(-r * 0.32f, -r * 0.12f), c + new Vector2(-r * 0.06f, r * 0.16f), r * 0.15f, Darker(color));
                Raylib.DrawLineEx(c + new Vector2(-r * 0.06f, r * 0.16f), c + new Vector2(r * 0.36f, -r * 0.36f), r * 0.15f, Darker(color));
                break;
            case "page":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.6f, c.Y - r * 0.85f, r * 1.2f, r * 1.7f), 0.15f, 4, color);
                // The fourth line is shorter, like the end of a paragraph.
                for (var k = 0; k < 4; k++)
                    Raylib.DrawRectangleV(c + new Vector2(-r * 0.38f, -r * 0.5f + k * r * 0.32f), new Vector2(k == 3 ? r * 0.45f : r * 0.76f, r * 0.12f), Darker(color));
                break;
            case "power":
                // The arc covers 290 degrees. The 70 left open are centred on 12 o'clock, where
                // the bar drawn next comes through.
                Raylib.DrawRing(c + new Vector2(0, r * 0.08f), r * 0.56f, r * 0.78f, -55f, 235f, 40, color);
                Raylib.DrawLineEx(c + new Vector2(0, -r * 0.92f), c + new Vector2(0, -r * 0.08f), r * 0.22f, color);
                break;
            case "restart":
                CircleArrow(c, r, color);
                break;
            case "home":
                Triangle(c + new Vector2(0, -r * 0.92f), c + new Vector2(-r * 0.9f, -r * 0.02f), c + new Vector2(r * 0.9f, -r * 0.02f), color);
                // The walls start at -0.1, under the roof's lower edge at -0.02. They end at 0.8,
                // where the door also ends.
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.6f, -r * 0.1f), new Vector2(r * 1.2f, r * 0.9f), color);
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.17f, r * 0.3f), new Vector2(r * 0.34f, r * 0.5f), Darker(color));
                break;
            case "flag":
                Raylib.DrawLineEx(c + new Vector2(-r * 0.62f, -r * 0.9f), c + new Vector2(-r * 0.62f, r * 0.92f), r * 0.16f, color);
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.54f, -r * 0.84f), new Vector2(r * 1.36f, r * 0.84f), color);
                for (var row = 0; row < 2; row++)
                    for (var col = row % 2; col < 4; col += 2)
                        Raylib.DrawRectangleV(c + new Vector2(-r * 0.54f + col * r * 0.34f, -r * 0.84f + row * r * 0.42f), new Vector2(r * 0.34f, r * 0.42f), Darker(color));
                break;
            case "video":
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(c.X - r * 0.88f, c.Y - r * 0.62f, r * 1.76f, r * 1.24f), 0.3f, 6, r * 0.14f, color);
                Triangle(c + new Vector2(-r * 0.24f, -r * 0.34f), c + new Vector2(-r * 0.24f, r * 0.34f), c + new Vector2(r * 0.38f, 0), color);
                break;
            case "link":
                // A page with an arrow leaving it by the top right corner: opens outside the game.
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(c.X - r * 0.85f, c.Y - r * 0.55f, r * 1.4f, r * 1.4f), 0.2f, 6, r * 0.14f, color);
                // The shaft stops at 0.7, inside the head, so its square end does not poke out
                // past the tip.
                Raylib.DrawLineEx(c + new Vector2(-r * 0.2f, r * 0.2f), c + new Vector2(r * 0.7f, -r * 0.7f), r * 0.16f, color);
                Triangle(c + new Vector2(r * 0.92f, -r * 0.92f), c + new Vector2(r * 0.12f, -r * 0.86f), c + new Vector2(r * 0.86f, -r * 0.12f), color);
                break;
            case "rescue":
                // A lifebuoy: a thick ring with four darker bands.
                Raylib.DrawRing(c, r * 0.48f, r * 0.95f, 0, 360, 48, color);
                // Each band is 32 degrees wide and centred on a diagonal; the first runs from 29
                // to 61.
                for (var k = 0; k < 4; k++) Raylib.DrawRing(c, r * 0.48f, r * 0.95f, 45f + 90f * k - 16f, 45f + 90f * k + 16f, 12, Darker(color));
                break;
            case "keys":
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(c.X - r * 0.92f, c.Y - r * 0.55f, r * 1.84f, r * 1.1f), 0.25f, 6, r * 0.12f, color);
                for (var row = 0; row < 2; row++)
                    for (var col = 0; col < 4; col++)
                        Raylib.DrawRectangleV(c + new Vector2(-r * 0.66f + col * r * 0.36f, -r * 0.34f + row * r * 0.3f), new Vector2(r * 0.22f, r * 0.2f), color);
                Raylib.DrawRectangleV(c + new Vector2(-r * 0.42f, r * 0.26f), new Vector2(r * 0.84f, r * 0.14f), color);
                break;
            case "snow":
                // Three bars crossing make six arms, each with a pair of twigs near its end.
                for (var arm = 0; arm < 6; arm++)
                {
                    // The first arm points straight up and the others follow 60 degrees apart.
                    var a = arm * MathF.PI / 3f - MathF.PI / 2f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // The arm's direction turned by a right angle; added to or taken from it, it
                    // gives the twigs 45 degrees to either side.
                    var side = new Vector2(-d.Y, d.X);
                    Raylib.DrawLineEx(c, c + d * r * 0.92f, r * 0.15f, color);
                    var twig = c + d * r * 0.56f;
                    Raylib.DrawLineEx(twig, twig + (d + side) * r * 0.24f, r * 0.11f, color);
                    Raylib.DrawLineEx(twig, twig + (d - side) * r * 0.24f, r * 0.11f, color);
                }
                Raylib.DrawCircleV(c, r * 0.16f, color);
                break;
            default:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.8f, c.Y - r * 0.8f, r * 1.6f, r * 1.6f), 0.25f, 6, color);
                break;
        }
    }

    /// <summary>A ring round most of the way, clockwise from 3 o'clock, ending in an arrowhead near 12: "once more".</summary>
    private static void CircleArrow(Vector2 c, float r, RColor color)
    {
        // In raylib's angles 270 is 12 o'clock, so the arc ends 15 degrees past it and leaves 75
        // open for the arrowhead.
        const float end = 285f;
        Raylib.DrawRing(c, r * 0.5f, r * 0.72f, 0f, end, 40, color);
        var a = end * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The direction of travel along the arc: the outward vector turned a quarter clockwise on
        // screen. At 3 o'clock, where outward is (1, 0), it is (0, 1), which is down.
        var ahead = new Vector2(-radial.Y, radial.X);
        // The middle of the band, halfway between its edges at 0.5 and 0.72.
        var at = c + radial * r * 0.61f;
        // The base is set 0.04 back into the band to hide the joint, and at 0.36 to each side it
        // is wider than the band, so the head stands out.
        Triangle(at + ahead * r * 0.42f, at + radial * r * 0.36f - ahead * r * 0.04f, at - radial * r * 0.36f - ahead * r * 0.04f, color);
    }

    private static void Chevron(Vector2 c, float r, int direction, RColor color)
    {
        // A direction of 1 points right and -1 left; only the X offsets change sign.
        var tip = c + new Vector2(direction * r * 0.45f, 0);
        var top = c + new Vector2(-direction * r * 0.3f, -r * 0.7f);
        var bottom = c + new Vector2(-direction * r * 0.3f, r * 0.7f);
        Raylib.DrawLineEx(top, tip, r * 0.28f, color);
        Raylib.DrawLineEx(tip, bottom, r * 0.28f, color);
        // Half the line thickness as radius rounds off the notch where the two strokes meet.
        Raylib.DrawCircleV(tip, r * 0.14f, color);
    }

    private static void Star(Vector2 c, float r, RColor color)
    {
        // On the stack, so drawing a star each frame allocates nothing on the heap.
        Span<Vector2> points = stackalloc Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            var a = (-90f + k * 36f) * MathF.PI / 180f;
            // Even corners are the points and odd ones the notches between them, 36 degrees apart
            // from the top.
            var radius = k % 2 == 0 ? r : r * 0.42f;
            points[k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        // A star is not convex, so it is built as a fan round its centre. The remainder closes it:
        // the last triangle joins corner 9 to corner 0.
        for (var k = 0; k < 10; k++) Triangle(c, points[k], points[(k + 1) % 10], color);
    }

    /// <summary>
    /// A slice with its point down. Unlike the other icons it has colours of its own, which the
    /// image's colour multiplies; white leaves them as they are.
    /// </summary>
    private static void Pizza(Vector2 c, float r, RColor tint)
    {
        var tip = c + new Vector2(0, r * 0.9f);
        var left = c + new Vector2(-r * 0.75f, -r * 0.55f);
        var right = c + new Vector2(r * 0.75f, -r * 0.55f);
        Triangle(tip, left, right, Tint(new RColor(250, 200, 70, 255), tint));
        // The crust goes over the cheese's top edge and reaches slightly past both corners.
        Raylib.DrawLineEx(left + new Vector2(-r * 0.05f, 0), right + new Vector2(r * 0.05f, 0), r * 0.26f, Tint(new RColor(190, 120, 50, 255), tint));
        var pepperoni = Tint(new RColor(200, 50, 40, 255), tint);
        Raylib.DrawCircleV(c + new Vector2(-r * 0.2f, -r * 0.15f), r * 0.13f, pepperoni);
        Raylib.DrawCircleV(c + new Vector2(r * 0.22f, -r * 0.05f), r * 0.12f, pepperoni);
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.4f), r * 0.1f, pepperoni);
    }

    /// <summary>A filled triangle whichever way its corners run (raylib wants them counter-clockwise).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With Y downwards, a negative value means counter-clockwise on screen. Corners (0, 0),
        // (0, 10) and (10, 0) give -100 and are passed as they are; otherwise the last two are
        // swapped. In the wrong order raylib's back-face culling would hide the triangle.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>
    /// For details laid over a shape: 45% of each channel, so 200 becomes 90. The alpha is kept, so
    /// details fade along with their icon.
    /// </summary>
    private static RColor Darker(RColor c) => new((byte)(c.R * 0.45f), (byte)(c.G * 0.45f), (byte)(c.B * 0.45f), c.A);

    /// <summary>
    /// Multiplies channel by channel: 250 under 128 gives 250 * 128 / 255 = 125. Alpha is
    /// multiplied as well, so a faded image fades these colours too.
    /// </summary>
    private static RColor Tint(RColor c, RColor t) => new((byte)(c.R * t.R / 255), (byte)(c.G * t.G / 255), (byte)(c.B * t.B / 255), (byte)(c.A * t.A / 255));
}
