/*
 * Result of Swipe.Detect; None means too short or not mostly horizontal.
 */
namespace Engine.Ui.Input;

public enum SwipeDirection
{
    None,
    Left,
    Right,
}
