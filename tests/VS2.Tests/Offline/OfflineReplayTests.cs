/*
 * Checks OfflineReplay.Run without a game: probes are passed in directly and record each step they
 * receive. The type argument names the marker interface that a system must carry to be ticked.
 * Time is cut into whole-second steps that grow with the absence, and a last shorter step takes up
 * the remainder.
 */
using VS2.Feature.Offline;
using ZanKit.Core;

namespace VS2.Tests.Offline;

/// <summary>The step schedule of a replay: which marked systems tick, how often and with what step.</summary>
public sealed class OfflineReplayTests
{
    /// <summary>
    /// The cases fit a step of time / 600 in whole numbers, held between 1 and 10. For 1201 that is
    /// 2, giving 600 steps of 2 and a last one of 1, so 601 updates. From 6000 on the step stays at
    /// 10 and the number of updates grows instead.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1, 1)]
    [InlineData(600, 600, 1, 1)]
    [InlineData(601, 601, 1, 1)]
    [InlineData(1199, 1199, 1, 1)]
    [InlineData(1200, 600, 2, 2)]
    [InlineData(1201, 601, 2, 1)]
    [InlineData(1800, 600, 3, 3)]
    [InlineData(6000, 600, 10, 10)]
    [InlineData(28800, 2880, 10, 10)]
    [InlineData(70000, 7000, 10, 10)]
    public void StepsAddUpToTheTimeAndOnlyTheLastIsShorter(int time, int updates, float step, float last)
    {
        var probe = new ProductProbe("p");

        OfflineReplay.Run<ICalcOfflineProductSystem>([probe], time);

        Assert.Equal(updates, probe.Steps.Count);
        // The last step is left out here because it may be shorter, and is checked by itself
        // below.
        Assert.All(probe.Steps[..^1], d => Assert.Equal(step, d));
        Assert.Equal(last, probe.Steps[^1]);
        Assert.Equal(time, probe.Steps.Sum(d => (double)d));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NoTimeOrAClockSetBackReplaysNothing(int time)
    {
        var probe = new CooldownProbe("p");

        OfflineReplay.Run<ICalcOfflineCdSystem>([probe], time);

        Assert.Empty(probe.Steps);
    }

    [Fact]
    public void MarkedSystemsTakeEachStepInSystemOrderAndUnmarkedOnesNone()
    {
        var ticks = new List<string>();
        var first = new ProductProbe("first", ticks);
        var cooldown = new CooldownProbe("cooldown", ticks);
        var second = new ProductProbe("second", ticks);

        // Three seconds make three steps of 1. Both product probes take a step before the next one
        // begins, so they advance together instead of one finishing first.
        OfflineReplay.Run<ICalcOfflineProductSystem>([first, cooldown, second], 3);

        Assert.Equal(["first", "second", "first", "second", "first", "second"], ticks);
        Assert.Empty(cooldown.Steps);
    }

    private abstract class Probe : ZanSystem
    {
        private readonly string _name;
        /// <summary>
        /// One list shared by several probes records the order in which they tick across systems;
        /// it is null where only the steps matter.
        /// </summary>
        private readonly List<string>? _ticks;

        protected Probe(string name, List<string>? ticks)
        {
            _name = name;
            _ticks = ticks;
        }

        public List<float> Steps { get; } = [];

        public override void ZanUpdate(float deltaTime)
        {
            Steps.Add(deltaTime);
            _ticks?.Add(_name);
        }
    }

    private sealed class ProductProbe(string name, List<string>? ticks = null) : Probe(name, ticks), ICalcOfflineProductSystem;

    private sealed class CooldownProbe(string name, List<string>? ticks = null) : Probe(name, ticks), ICalcOfflineCdSystem;
}
