using System.Numerics;

namespace Engine.World.Procedural;

/// <summary>Maps the pixels of a texture wrapped around a sphere (as the sphere mesh wraps it) to directions.</summary>
public static class SphereTexture
{
    /// <summary>The unit direction at the centre of pixel (x, y) of a <paramref name="width"/> × <paramref name="height"/> texture.</summary>
    public static Vector3 Direction(int x, int y, int width, int height)
    {
        var phi = MathF.Tau * (x + 0.5f) / width;
        var theta = MathF.PI * (y + 0.5f) / height;
        var sinTheta = MathF.Sin(theta);
        return new Vector3(sinTheta * MathF.Cos(phi), MathF.Cos(theta), sinTheta * MathF.Sin(phi));
    }

    /// <summary>The pixel a unit direction falls on.</summary>
    public static (int X, int Y) Pixel(Vector3 direction, int width, int height)
    {
        var phi = MathF.Atan2(direction.Z, direction.X);
        if (phi < 0f)
        {
            phi += MathF.Tau;
        }

        var theta = MathF.Acos(Math.Clamp(direction.Y, -1f, 1f));
        var x = Math.Clamp((int)(phi / MathF.Tau * width), 0, width - 1);
        var y = Math.Clamp((int)(theta / MathF.PI * height), 0, height - 1);
        return (x, y);
    }
}
