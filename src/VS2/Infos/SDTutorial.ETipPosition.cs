/*
 * Tip box placements, parsed by exact name from the tips_position column; None makes the next read
 * parse again.
 */
namespace VS2.Infos;

public sealed partial class SDTutorial
{
    /// <summary>Where the tip box stands.</summary>
    public enum ETipPosition
    {
        None = 0,
        ScreenUpper = 1,
        ScreenLower = 2,
        ScreenMiddle = 3,
        ScreenMiddleUpper = 4,
        ScreenMiddleLower = 5,
        HighlightUpper = 6,
        HighlightLower = 7,
    }
}
