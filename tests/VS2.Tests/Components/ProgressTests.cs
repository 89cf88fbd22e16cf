/*
 * Checks how a timer's value, fraction and save belong together. A save holds just the filled
 * fraction under "p", so a loaded value depends on the length of the timer that loads it. The
 * tests build a Progress, load, dump or advance it, then read the value back.
 */
using System.Text.Json.Nodes;
using VS2.Feature.Components;

namespace VS2.Tests.Components;

public sealed class ProgressTests
{
    /// <summary>
    /// The fraction is applied to the length of 100 and clamped: 0.75 gives 75, 1.2 gives 100, -0.2
    /// gives 0. A "NaN" text, a null and a missing "p" all count as a finished timer, not an empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData("{\"p\":0.75}", 75)]
    [InlineData("{\"p\":1.2}", 100)]
    [InlineData("{\"p\":-0.2}", 0)]
    [InlineData("{\"p\":\"NaN\"}", 100)]
    [InlineData("{\"p\":null}", 100)]
    [InlineData("{}", 100)]
    public void SavedRatioRestoresAgainstTheCurrentLength(string saved, double value)
    {
        var progress = new Progress(100);

        progress.LoadArchive(JsonNode.Parse(saved)!.AsObject());

        Assert.Equal(value, progress.Value, 3);
    }

    [Fact]
    public void AbsentSaveLeavesTheTimerAlone()
    {
        var progress = new Progress(10) { Value = 4 };

        progress.LoadArchive(null);

        Assert.Equal(4, progress.Value);
    }

    [Fact]
    public void RatioHasSinglePrecision()
    {
        var saved = new Progress(86400) { Value = 12345.678 }.DumpArchive();
        var restored = new Progress(86400);

        restored.LoadArchive(JsonNode.Parse(saved.ToJsonString())!.AsObject());

        // The fraction, about 0.143, is stored as a float, whose steps there are near 1.5e-8; over
        // 86400 that is an error of up to about 0.0006, hence unequal but within 0.01.
        Assert.NotEqual(12345.678, restored.Value);
        Assert.Equal(12345.678, restored.Value, 0.01);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    public void TimerOfLengthZeroIsFinishedAndSavesAsFull(double total, double value)
    {
        var progress = new Progress(total) { Value = value };

        Assert.True(progress.IsFinished);
        // 0/0 and 5/0 are not finite and JSON has no number for them, so the save must write 1.
        Assert.False(float.IsFinite(progress.Percentage));
        Assert.Equal("{\"p\":1}", progress.DumpArchive().ToJsonString());
    }

    [Fact]
    public void SpeedScalesUpdateButNotDirectAdvances()
    {
        var progress = new Progress(100, 2);

        progress.Update(3);
        progress.AdvanceByValue(1);
        progress.AdvanceByPercentage(0.1);

        // Update is scaled by the speed, 3 * 2 = 6; then 1 is added as it is, and 0.1 of 100 adds
        // 10, which makes 17. The overflow is value minus length, so it is negative until the
        // timer is full.
        Assert.Equal(17, progress.Value, 9);
        Assert.Equal(-83, progress.OverflowedValue, 9);
        Assert.Equal(83, progress.LeftValue, 9);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1.5f, 10)]
    [InlineData(-1f, 0)]
    public void WritingPercentageClampsTheFraction(float percentage, double value) =>
        Assert.Equal(value, new Progress(10) { Percentage = percentage }.Value);
}
