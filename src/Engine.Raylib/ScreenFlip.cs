using System.Numerics;
using Engine.Geometry;

namespace Engine.Raylib;

/// <summary>
/// Converts between the engine's screen space (origin bottom left, y up, counter-clockwise angles) and the
/// window's (origin top left, y down, clockwise angles).
/// </summary>
internal readonly struct ScreenFlip(int screenHeight)
{
    public Vector2 ToWindow(Vector2 point) => new(point.X, screenHeight - point.Y);

    public Vector2 FromWindow(Vector2 point) => new(point.X, screenHeight - point.Y);

    public Raylib_cs.Rectangle ToWindow(Rect rect) => new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    /// <summary>The window rectangle and origin that draw <paramref name="destination"/> rotated about its pivot.</summary>
    public (Raylib_cs.Rectangle Destination, Vector2 Origin, float Rotation) ToWindowRotated(Rect destination, Vector2 pivot, float counterClockwiseDegrees)
    {
        var pivotPoint = ToWindow(new Vector2(destination.X + pivot.X * destination.Width, destination.Y + pivot.Y * destination.Height));
        var origin = new Vector2(pivot.X * destination.Width, (1f - pivot.Y) * destination.Height);
        return (new Raylib_cs.Rectangle(pivotPoint.X, pivotPoint.Y, destination.Width, destination.Height), origin, -counterClockwiseDegrees);
    }
}
