using ZanKit.Core;

namespace VS2.Feature.Offline;

/// <summary>
/// Replays time away by running the ordinary ticks of the systems that carry a marker, in coarse steps that add
/// up to the whole time: 1 s steps up to 1199 s, then time ÷ 600 seconds, at most 10 s. Every marked system gets
/// each step before any of them gets the next, so effects that feed one another interleave as in play.
/// </summary>
public static class OfflineReplay
{
    public const int FineStepLimit = 600;
    public const int LongestStep = 10;

    /// <summary>The step length, in whole seconds, for a replay of <paramref name="time"/> seconds.</summary>
    public static int StepFor(int time) => time <= FineStepLimit ? 1 : Math.Min(time / FineStepLimit, LongestStep);

    /// <summary>Replays <paramref name="time"/> seconds over the systems marked with <typeparamref name="TMarker"/>; none for 0 or less.</summary>
    public static void Run<TMarker>(IReadOnlyList<ZanSystem> systems, int time)
    {
        ArgumentNullException.ThrowIfNull(systems);
        if (time <= 0)
        {
            return;
        }

        var marked = new List<ZanSystem>();
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is TMarker)
            {
                marked.Add(systems[i]);
            }
        }

        var step = StepFor(time);
        for (long done = 0; done < time; done += step)
        {
            var delta = (float)Math.Min(step, time - done);
            for (var s = 0; s < marked.Count; s++)
            {
                marked[s].ZanUpdate(delta);
            }
        }
    }
}
