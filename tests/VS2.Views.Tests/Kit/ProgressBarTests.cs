/*
 * Sets fractions inside and outside 0 to 1 on a progress bar and checks the fill's right anchor
 * and its visibility.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.Views.Kit;

namespace VS2.Views.Tests.Kit;

public sealed class ProgressBarTests : ViewFixture
{
    [Theory]
    [InlineData(0.25f, 0.25f, true)]
    [InlineData(1.5f, 1f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(float.NaN, 0f, false)]
    public void TheFillFollowsTheFractionWithinTheTrackAndAnEmptyBarShowsNone(float fraction, float width, bool visible)
    {
        var bar = ProgressBar.Build(Scene.DefaultCanvas, "Bar", Anchor.MiddleCenter, Vector2.Zero, new Vector2(800, 40));

        // NaN fails every ordered comparison, so a plain clamp would not turn it into the 0
        // expected here.
        bar.SetFill(fraction);

        Assert.Equal(width, bar.Fill.RectTransform.AnchorMax.X);
        Assert.Equal(visible, bar.Fill.Enabled);
    }
}
