using System.Numerics;

namespace Engine.Ui.Layout;

/// <summary>Named points of a parent rectangle, for anchors and pivots (x right, y up, 0 to 1).</summary>
public static class Anchor
{
    public static readonly Vector2 UpperLeft = new(0f, 1f);
    public static readonly Vector2 UpperCenter = new(0.5f, 1f);
    public static readonly Vector2 UpperRight = new(1f, 1f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleCenter = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);
    public static readonly Vector2 LowerLeft = new(0f, 0f);
    public static readonly Vector2 LowerCenter = new(0.5f, 0f);
    public static readonly Vector2 LowerRight = new(1f, 0f);
}
