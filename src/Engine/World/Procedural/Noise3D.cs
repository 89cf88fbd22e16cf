/*
 * Hashes integer lattice corners into repeatable values and blends the eight around a point into a
 * continuous field. Fractal calls Sample once per octave, and Sample calls Lattice for the corners
 * and Fade for the blend weights. The seed is the only state and never changes, so the order of
 * calls doesn't matter.
 */
using System.Numerics;

namespace Engine.World.Procedural;

/// <summary>Seeded value noise in 3D with fractal sums; the same seed gives the same field everywhere.</summary>
public sealed class Noise3D(int seed)
{
    private readonly uint _seed = (uint)seed * 0x9E3779B1u;

    /// <summary>Smooth noise in [-1, 1].</summary>
    public float Sample(Vector3 p)
    {
        // Floor, unlike a plain cast, keeps fractions positive below zero: -0.25 lands in cell -1
        // with fraction 0.75.
        var x0 = (int)MathF.Floor(p.X);
        var y0 = (int)MathF.Floor(p.Y);
        var z0 = (int)MathF.Floor(p.Z);
        var fx = Fade(p.X - x0);
        var fy = Fade(p.Y - y0);
        var fz = Fade(p.Z - z0);
        var c000 = Lattice(x0, y0, z0);
        var c100 = Lattice(x0 + 1, y0, z0);
        var c010 = Lattice(x0, y0 + 1, z0);
        var c110 = Lattice(x0 + 1, y0 + 1, z0);
        var c001 = Lattice(x0, y0, z0 + 1);
        var c101 = Lattice(x0 + 1, y0, z0 + 1);
        var c011 = Lattice(x0, y0 + 1, z0 + 1);
        var c111 = Lattice(x0 + 1, y0 + 1, z0 + 1);
        var x00 = Lerp(c000, c100, fx);
        var x10 = Lerp(c010, c110, fx);
        var x01 = Lerp(c001, c101, fx);
        var x11 = Lerp(c011, c111, fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    /// <summary>A sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; about [-1, 1].</summary>
    public float Fractal(Vector3 p, int octaves, float lacunarity = 2f, float gain = 0.5f)
    {
        var sum = 0f;
        var amplitude = 1f;
        var norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Sample(p) * amplitude;
            norm += amplitude;
            amplitude *= gain;
            p *= lacunarity;
            // Scaling alone would leave the origin at zero in each octave; the shift stops layers
            // lining up there.
            p += new Vector3(17.13f, -9.71f, 4.37f);
        }

        // Four octaves at the default gain divide by 1.875. At least one octave is needed, or this
        // is 0 / 0.
        return sum / norm;
    }

    private float Lattice(int x, int y, int z)
    {
        var h = _seed ^ (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)z * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        // The low 24 bits map 0 to -1 and 16777215 to 1.
        return (h & 0xFFFFFF) / 8388607.5f - 1f;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
