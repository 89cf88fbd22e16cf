using System.Numerics;
using Engine.Scene;
using Engine.World;

namespace Engine.Ui.Layout;

/// <summary>
/// Where interface positions and world positions meet. Every canvas is a screen overlay, so the world position of an
/// interface object is its screen position in pixels (origin bottom left, y up) and needs no camera; only points of
/// the 3D world go through the main camera. Views take positions across the two only through these helpers, never
/// by projecting an interface position with a camera.
/// </summary>
public static class UiSpace
{
    /// <summary>The screen point of an object: an interface object's pivot as it is, a world object's position through the main camera.</summary>
    public static Vector2 ScreenPoint(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is RectTransform rect)
        {
            rect.EnsureLayout();
            var position = rect.Position;
            return new Vector2(position.X, position.Y);
        }

        return WorldToScreen(target.Position, target.SceneObject.Name);
    }

    /// <summary>A position on the screen: an interface position as it is, a world position through the main camera.</summary>
    public static Vector2 ToScreen(Vector3 position, PointSpace space) =>
        space == PointSpace.Interface ? new Vector2(position.X, position.Y) : WorldToScreen(position, null);

    /// <summary>A point of the 3D world on the screen, through the main camera.</summary>
    public static Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world, null);

    /// <summary>A screen point in a rectangle's own space, relative to its pivot.</summary>
    public static Vector2 ScreenToLocal(RectTransform into, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(into);
        return into.ScreenToLocal(screen);
    }

    /// <summary>Where <paramref name="target"/> lies in the rectangle's own space, relative to its pivot, whatever canvas or world it is in.</summary>
    public static Vector2 LocalPointOf(RectTransform into, Transform target) => ScreenToLocal(into, ScreenPoint(target));

    private static Vector2 WorldToScreen(Vector3 world, string? objectName)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException(objectName is null
            ? $"No main camera to put the world point {world} on the screen"
            : $"No main camera to put '{objectName}' on the screen");
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
