using System.Numerics;
using Engine.Scene;

namespace Engine.World.Procedural;

/// <summary>
/// Where a planet's parts are: the lean of its axis, its spin and its moons' places. The model and its portrait both
/// ask here, so a portrait shows the model as it stands at time zero.
/// </summary>
public static class PlanetGeometry
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>The axis leans sideways by the axial tilt, then its north pole toward the viewer.</summary>
    public static Quaternion Tilt(PlanetStyle style) => EulerAngles.ToQuaternion(new Vector3(-style.PoleLean, 0f, style.AxialTilt));

    /// <summary>The surface turned <paramref name="degrees"/> about its axis (eastward, as seen from the north).</summary>
    public static Quaternion Spin(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * DegreesToRadians);

    /// <summary>A moon's centre from the planet's, in planet radii, <paramref name="seconds"/> after the model appeared.</summary>
    public static Vector3 MoonOffset(PlanetStyle style, MoonStyle moon, float seconds)
    {
        var angle = (moon.Phase + moon.Speed * seconds) * DegreesToRadians;
        var orbit = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * moon.Distance;
        var inclined = Vector3.Transform(orbit, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, moon.Inclination * DegreesToRadians));
        return Vector3.Transform(inclined, Tilt(style));
    }

    /// <summary>How far the planet with its rings and moons (at time zero) reaches across the view, in planet radii.</summary>
    public static float Extent(PlanetStyle style)
    {
        var extent = 1f;
        if (style.HasRings)
        {
            var tilt = Tilt(style);
            for (var i = 0; i < 64; i++)
            {
                var angle = MathF.Tau * i / 64f;
                var edge = Vector3.Transform(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * style.RingOuter, tilt);
                extent = MathF.Max(extent, new Vector2(edge.X, edge.Y).Length());
            }
        }

        foreach (var moon in style.Moons)
        {
            var centre = MoonOffset(style, moon, 0f);
            extent = MathF.Max(extent, new Vector2(centre.X, centre.Y).Length() + moon.Size);
        }

        return extent;
    }
}
