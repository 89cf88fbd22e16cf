/*
 * Paints two large pictures from noise, seeded random numbers and the shared shape helpers. Each
 * picture is layered from back to front: first the ground colour, then stars, then the subject.
 * Positions are fractions of the canvas width, with y growing downward. The seeds are fixed, so
 * the same calls place everything in the same spots on each run.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.World.Procedural;
using static ArtGen.Shapes;

namespace ArtGen;

/// <summary>Large pictures: the star-chart background of the constellation view and the picture a player shares.</summary>
internal static class BackdropArt
{
    public static void Constellation(Canvas c)
    {
        var noise = new Noise3D(404);
        var deep = Ink.SpaceDeep;
        var high = Ink.SpaceHigh;
        var nebula = Ink.Hex("#5B3A9E");
        // On a canvas that is not square y runs from 0 to this ratio, so random heights are
        // multiplied by it.
        var aspect = (float)c.Height / c.Width;
        c.Flood(p =>
        {
            var n = noise.Fractal(new Vector3(p.X * 2.2f, p.Y * 2.2f, 0.5f), 4);
            // A soft diagonal band centred where y / aspect = 0.3 + 0.4x. It is 1 on that line and
            // falls to about 0.37 a third of the height away.
            var band = MathF.Exp(-MathF.Pow((p.Y / aspect - 0.3f - 0.4f * p.X) * 3f, 2f));
            var colour = Color.Lerp(deep, high, Math.Clamp(0.35f + n * 0.8f, 0f, 1f) * 0.8f);
            colour = Color.Lerp(colour, nebula, Math.Clamp(band * (0.4f + n), 0f, 0.6f));
            // Coarse steps keep the file small without visible bands at this darkness.
            return new Color(Step(colour.R), Step(colour.G), Step(colour.B));
        });
        // Stars, sparkles and chart share this one sequence, so adding or removing a draw moves
        // everything placed after it.
        var random = new SeededRandom(77);
        for (var i = 0; i < 260; i++)
        {
            var x = random.NextFloat();
            var y = random.NextFloat() * aspect;
            // Multiplying two random numbers favours small stars; radii lie between 0.0015 and
            // 0.0045.
            var r = 0.0015f + 0.003f * random.NextFloat() * random.NextFloat();
            c.Fill(Circle(x, y, r), Ink.White.WithAlpha(0.5f + 0.5f * random.NextFloat()));
        }

        for (var i = 0; i < 12; i++)
        {
            Ink.Sparkle(c, random.NextFloat(), random.NextFloat() * aspect, 0.012f + 0.01f * random.NextFloat(), Ink.Lift(Ink.Glass, 0.5f));
        }

        // A faint, unfinished chart: the constellation is still being surveyed.
        var points = new Vector2[7];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(0.2f + 0.6f * random.NextFloat(), (0.25f + 0.5f * random.NextFloat()) * aspect);
        }

        for (var i = 1; i < points.Length; i++)
        {
            c.Fill(Segment(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, 0.0015f), Ink.Glass.WithAlpha(0.35f));
        }

        // Drawn after the lines so that the dots cover their ends.
        foreach (var point in points)
        {
            Ink.Glow(c, point.X, point.Y, 0.03f, Ink.Glass, 0.6f);
            c.Fill(Circle(point.X, point.Y, 0.005f), Ink.White);
        }
    }

    /// <summary>The game's picture: a settled planet, its colony domes and a ship leaving it.</summary>
    public static void ShareIcon(Canvas c, PlanetStyle planet)
    {
        c.Fill(Box(0f, 0f, 1f, 1f, 0.16f), p => Color.Lerp(Ink.SpaceHigh, Ink.SpaceDeep, Math.Clamp(p.Y, 0f, 1f)));
        var random = new SeededRandom(9);
        for (var i = 0; i < 40; i++)
        {
            c.Fill(Circle(0.05f + 0.9f * random.NextFloat(), 0.05f + 0.6f * random.NextFloat(), 0.003f + 0.004f * random.NextFloat()), Ink.White.WithAlpha(0.8f));
        }

        // Planet, dome and ship overlap in this order. Each Push needs its Pop, or the next
        // drawing would be placed inside the previous frame.
        c.Push(0.24f, 0.3f, 0.8f);
        PlanetArt.Draw(c, planet);
        c.Pop();
        c.Push(0.55f, 0.49f, 0.2f);
        BuildingKit.GlassDome(c, 0.5f, 0.36f, Ink.Hex("#6BE38C"));
        c.Pop();
        c.Push(0.04f, 0.04f, 0.46f);
        ShipArt.Draw(c, "ship_001", detail: true);
        c.Pop();
    }

    /// <summary>
    /// Rounds to the nearest 64th: 0.3 becomes 19/64, about 0.297.
    /// </summary>
    private static float Step(float channel) => MathF.Round(channel * 64f) / 64f;
}
