using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Sprites;

namespace VS2.Audio;

/// <summary>
/// The icons of the music and sound switches, drawn once in white for the image to tint: a pair of beamed notes
/// and a speaker with its waves; off is the same icon struck through.
/// </summary>
public static class AudioIcons
{
    private const int Size = 128;
    private const int Samples = 4;

    private static Sprite? _musicOn;
    private static Sprite? _musicOff;
    private static Sprite? _soundOn;
    private static Sprite? _soundOff;

    public static Sprite MusicOn => _musicOn ??= Draw("icon_music_on", Notes);

    public static Sprite MusicOff => _musicOff ??= Draw("icon_music_off", StruckThrough(Notes));

    public static Sprite SoundOn => _soundOn ??= Draw("icon_sound_on", Speaker);

    public static Sprite SoundOff => _soundOff ??= Draw("icon_sound_off", StruckThrough(Speaker));

    // Points are in a unit square with y downwards.
    private static bool Notes(Vector2 p) =>
        InEllipse(p, new Vector2(0.3f, 0.75f), new Vector2(0.14f, 0.1f), -0.35f)
        || InEllipse(p, new Vector2(0.72f, 0.67f), new Vector2(0.14f, 0.1f), -0.35f)
        || InBox(p, 0.38f, 0.44f, 0.25f, 0.74f)
        || InBox(p, 0.8f, 0.86f, 0.17f, 0.66f)
        || InBeam(p, new Vector2(0.38f, 0.25f), new Vector2(0.86f, 0.17f), 0.12f);

    private static bool Speaker(Vector2 p)
    {
        if (InBox(p, 0.12f, 0.3f, 0.38f, 0.62f))
        {
            return true;
        }

        // The cone widens from the box to its mouth.
        if (p.X >= 0.3f && p.X <= 0.52f)
        {
            var half = 0.12f + (p.X - 0.3f) / 0.22f * 0.2f;
            if (MathF.Abs(p.Y - 0.5f) <= half)
            {
                return true;
            }
        }

        var offset = p - new Vector2(0.54f, 0.5f);
        var radius = offset.Length();
        var withinArc = offset.X > 0f && MathF.Abs(offset.Y) <= offset.X * 1.1f;
        return withinArc && (MathF.Abs(radius - 0.18f) <= 0.035f || MathF.Abs(radius - 0.32f) <= 0.035f);
    }

    // The icon with a diagonal stroke across it, cut clear of the icon on both sides.
    private static Func<Vector2, bool> StruckThrough(Func<Vector2, bool> icon) => p =>
    {
        var distance = DistanceToSegment(p, new Vector2(0.14f, 0.14f), new Vector2(0.86f, 0.86f));
        return distance <= 0.045f || (distance > 0.09f && icon(p));
    };

    private static bool InBox(Vector2 p, float left, float right, float top, float bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;

    private static bool InEllipse(Vector2 p, Vector2 centre, Vector2 radii, float angle)
    {
        var d = p - centre;
        var (sin, cos) = MathF.SinCos(angle);
        var x = (d.X * cos + d.Y * sin) / radii.X;
        var y = (-d.X * sin + d.Y * cos) / radii.Y;
        return x * x + y * y <= 1f;
    }

    // A band hanging down from the line between the tops of two stems.
    private static bool InBeam(Vector2 p, Vector2 from, Vector2 to, float thickness)
    {
        if (p.X < from.X || p.X > to.X)
        {
            return false;
        }

        var top = from.Y + (to.Y - from.Y) * (p.X - from.X) / (to.X - from.X);
        return p.Y >= top && p.Y <= top + thickness;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    // White, with the share of each pixel's sample points inside the shape as its alpha.
    private static Sprite Draw(string name, Func<Vector2, bool> inside)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) / Size;
                        hits += inside(point) ? 1 : 0;
                    }
                }

                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(hits * 255 / (Samples * Samples));
            }
        }

        return new Sprite(new Texture(Size, Size, pixels, name), name: name);
    }
}
