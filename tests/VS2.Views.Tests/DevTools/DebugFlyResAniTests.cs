/*
 * Checks the tuner for the flying icons against the static values it edits in UiFlyingRes and
 * UiResFlyingCanvas. Because these are static, a test can set one before the panel opens and read
 * it after a restart.
 */
using Engine.Motion;
using VS2.DevTools;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using ZanKit.Core;

namespace VS2.Views.Tests.DevTools;

/// <summary>The flying-icon tuner: it shows the values in use, takes numbers and ignores the rest, and the values outlive a restart.</summary>
public sealed class DebugFlyResAniTests : ViewFixture
{
    [Fact]
    public void ItShowsTheValuesInUseAndTheEasingsOfTheTweens()
    {
        UiFlyingRes.AniEase = Ease.OutBack;

        var tuner = PopOut<DebugFlyResAni>();

        Assert.Equal(("0.8", "1.6", "3", "6"), (tuner.IfDurationMin.Text, tuner.IfDurationMax.Text, tuner.IfRotate.Text, tuner.IfTangentRadius.Text));
        Assert.Equal(Enum.GetNames<Ease>(), tuner.DpEaseList.Options.Select(o => o.Text));
        // The enum value serves as the option index, which holds as long as the easings are
        // numbered from zero without gaps.
        Assert.Equal((int)Ease.OutBack, tuner.DpEaseList.Value);
    }

    /// <summary>
    /// 0.8 is the value in use beforehand, so a refused entry must leave it. "NaN" does parse as a
    /// float, so parsing alone would not keep it out.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("2", 2f)]
    [InlineData("abc", 0.8f)]
    [InlineData("", 0.8f)]
    [InlineData("-1", 0.8f)]
    [InlineData("NaN", 0.8f)]
    public void AFieldTakesANumberOfZeroOrMoreAndLeavesTheValueOtherwise(string typed, float expected)
    {
        var tuner = PopOut<DebugFlyResAni>();
        Tap(tuner.IfDurationMin);
        // Emptied first, so that the typed text stands alone instead of joining the value shown.
        tuner.IfDurationMin.Text = "";
        Host.TypeText(typed);
        Step();

        Assert.Equal(expected, UiResFlyingCanvas.DurationMin);
    }

    [Fact]
    public void ChoosingAnEasingSetsItAndTheTuningOutlivesARestart()
    {
        var tuner = PopOut<DebugFlyResAni>();
        Tap(tuner.DpEaseList);
        Tap("Option " + (int)Ease.InCubic);
        UiFlyingRes.TangentRadius = 2f;

        ZanRun.Restart();

        Assert.Equal((Ease.InCubic, 2f), (UiFlyingRes.AniEase, UiFlyingRes.TangentRadius));
    }
}
