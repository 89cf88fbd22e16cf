using System.Numerics;

namespace Engine.Ui.Input;

/// <summary>Horizontal swipes from the pointer's down and up positions, in screen pixels.</summary>
public static class Swipe
{
    /// <summary>The share of the screen width a swipe must travel (strictly more).</summary>
    public const float WidthShare = 0.33f;

    /// <summary>Left or right when the move is mostly horizontal and longer than a third of the screen; strict on both.</summary>
    public static SwipeDirection Detect(Vector2 down, Vector2 up, float screenWidth)
    {
        var dx = up.X - down.X;
        var dy = up.Y - down.Y;
        if (MathF.Abs(dx) <= MathF.Abs(dy) || MathF.Abs(dx) <= WidthShare * screenWidth)
        {
            return SwipeDirection.None;
        }

        return dx < 0f ? SwipeDirection.Left : SwipeDirection.Right;
    }
}
