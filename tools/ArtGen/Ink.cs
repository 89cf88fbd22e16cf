using System.Numerics;
using Engine.Rendering;

namespace ArtGen;

/// <summary>
/// The house style: every body has a dark navy outline, a flat fill, a light rim towards the top-left and a shade
/// towards the bottom-right, so icons of every kind read as lit by the same sun.
/// </summary>
internal static class Ink
{
    public static readonly Color Outline = Hex("#0A1030");
    public static readonly Color SpaceDeep = Hex("#070D22");
    public static readonly Color SpaceHigh = Hex("#172A5C");
    public static readonly Color Steel = Hex("#8FA3C8");
    public static readonly Color SteelDark = Hex("#4E6290");
    public static readonly Color Accent = Hex("#FFA63D");
    public static readonly Color AccentBright = Hex("#FFC86B");
    public static readonly Color Glass = Hex("#7FE3FF");
    public static readonly Color White = Hex("#F4F7FF");

    /// <summary>The green of gains and go: plus signs, rising arrows, play buttons.</summary>
    public static readonly Color Positive = Hex("#3FD08A");

    public const float Line = 0.022f;

    /// <summary>A shaded body with its outline.</summary>
    public static void Body(Canvas canvas, Shape shape, Color color, float depth = 0.035f, float line = Line)
    {
        canvas.Fill(shape.Grow(line), Outline);
        canvas.Fill(shape, color);
        canvas.Fill(shape.Minus(shape.Move(-depth, -depth)), Shade(color, 0.72f));
        canvas.Fill(shape.Minus(shape.Move(depth * 0.6f, depth * 0.6f)), Lift(color, 0.35f));
    }

    /// <summary>A flat detail drawn on a body (no outline).</summary>
    public static void Flat(Canvas canvas, Shape shape, Color color) => canvas.Fill(shape, color);

    public static void Flat(Canvas canvas, Shape shape, Paint paint) => canvas.Fill(shape, paint);

    /// <summary>A soft round light: full at the centre, gone at the radius.</summary>
    public static void Glow(Canvas canvas, float x, float y, float radius, Color color, float strength = 0.6f)
    {
        var centre = new Vector2(x, y);
        canvas.Fill(Shapes.Circle(x, y, radius), p =>
        {
            var t = 1f - Math.Clamp(Vector2.Distance(p, centre) / radius, 0f, 1f);
            return color.WithAlpha(strength * t * t);
        });
    }

    /// <summary>A small four-pointed sparkle.</summary>
    public static void Sparkle(Canvas canvas, float x, float y, float r, Color color)
    {
        canvas.Fill(Shapes.Star(x, y, r, 4, r * 0.28f), color);
    }

    /// <summary>A soft shadow on the ground under an object.</summary>
    public static void GroundShadow(Canvas canvas, float x, float y, float rx, float ry) =>
        canvas.Fill(Shapes.Ellipse(x, y, rx, ry), Outline.WithAlpha(0.35f));

    public static Color Lift(Color c, float t) => Color.Lerp(c, White, t) with { A = c.A };

    public static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor * 0.9f + 0.08f * (1f - factor), c.A);

    public static Color Hex(string text) => Color.TryParseHex(text, out var color)
        ? color
        : throw new ArgumentException($"Bad colour '{text}'", nameof(text));

    public static Color Hsv(float hue, float saturation, float value, float alpha = 1f)
    {
        hue -= MathF.Floor(hue);
        var sector = hue * 6f;
        var f = sector - MathF.Floor(sector);
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * f);
        var t = value * (1f - saturation * (1f - f));
        return ((int)sector % 6) switch
        {
            0 => new Color(value, t, p, alpha),
            1 => new Color(q, value, p, alpha),
            2 => new Color(p, value, t, alpha),
            3 => new Color(p, q, value, alpha),
            4 => new Color(t, p, value, alpha),
            _ => new Color(value, p, q, alpha),
        };
    }
}
