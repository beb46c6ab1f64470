/*
 * Draws one button's body and outlines for the state it is in; every offset and thickness is
 * multiplied by the scale.
 */
using PizzaRush.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PizzaRush.Desktop.Interface;

/// <summary>How a button shows its state: lighter when hovered, darker and pushed down while held, a bright double outline when focused, greyed while busy, faded when it cannot be pressed.</summary>
public static class ButtonLook
{
    public static void Draw(Button button, Rectangle rect, float scale)
    {
        var c = button.Color;
        // A 40-high button at scale 1 gets radius 12; a 60-high one is capped at 14.
        var radius = MathF.Min(rect.Height * 0.3f, 14f * scale);
        // Moved before anything is drawn, so the focus outline sinks with the face.
        if (button.Held) rect = rect with { Y = rect.Y + 2 * scale };
        // A fully transparent button has no body but still shows its focus outline.
        if (c.A > 0)
        {
            var face = c;
            // The first match wins: a disabled button never looks held, busy or hovered.
            if (!button.Interactable) face = c.WithAlpha((byte)(c.A * 0.35f));
            else if (button.Held) face = c.Scaled(0.78f);
            else if (button.Busy) face = Engine.Color.Lerp(c, new Engine.Color(110, 110, 116, c.A), 0.55f).WithAlpha(c.A);
            else if (button.Hovered) face = Engine.Color.Lerp(c, Engine.Color.White, 0.18f).WithAlpha(c.A);
            // The shadow shows as a strip under the face, so it must be drawn first.
            if (!button.Held && button.Interactable)
                UiRenderer.Rounded(rect with { Y = rect.Y + 3 * scale }, radius, new RColor((byte)0, (byte)0, (byte)0, (byte)(c.A * 0.35f)));
            UiRenderer.Rounded(rect, radius, UiRenderer.ToRaylib(face));
        }
        if (button.Focused)
        {
            var pad = 4 * scale;
            var outer = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
            UiRenderer.RoundedLines(outer, radius + pad, MathF.Max(2f, 3f * scale), new RColor(255, 255, 255, 255));
            var outer2 = new Rectangle(outer.X - 2 * scale, outer.Y - 2 * scale, outer.Width + 4 * scale, outer.Height + 4 * scale);
            UiRenderer.RoundedLines(outer2, radius + pad + 2 * scale, MathF.Max(1.5f, 2f * scale), new RColor(20, 30, 60, 230));
        }
    }
}
