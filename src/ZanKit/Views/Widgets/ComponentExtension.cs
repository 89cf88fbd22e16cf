/*
 * Moves a component's transform in local space, relative to its parent; the two-axis form reads
 * the current z back first, so depth ordering survives the move.
 */
using System.Numerics;
using Engine.Scene;

namespace ZanKit.Views.Widgets;

public static class ComponentExtension
{
    public static void SetLocalPosition(this Component component, Vector3 position) => component.Transform.LocalPosition = position;

    /// <summary>Sets x and y, keeping the local z.</summary>
    public static void SetLocalPositionXY(this Component component, Vector2 position) =>
        component.Transform.LocalPosition = new Vector3(position.X, position.Y, component.Transform.LocalPosition.Z);
}
