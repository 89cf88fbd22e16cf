using System.Numerics;

namespace Engine.Randomness;

public static class RandomExtensions
{
    public static float Range(this IRandomSource random, float min, float max) => min + (max - min) * random.NextFloat();

    /// <summary>A point inside the unit sphere, spread evenly.</summary>
    public static Vector3 InsideUnitSphere(this IRandomSource random)
    {
        var direction = random.OnUnitSphere();
        return direction * MathF.Cbrt(random.NextFloat());
    }

    /// <summary>A unit vector, spread evenly over the sphere.</summary>
    public static Vector3 OnUnitSphere(this IRandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point inside the unit circle, spread evenly.</summary>
    public static Vector2 InsideUnitCircle(this IRandomSource random)
    {
        var angle = random.NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(random.NextFloat());
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
