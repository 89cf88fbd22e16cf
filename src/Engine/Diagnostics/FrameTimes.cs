using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Frame times of a run, per scene, for a host that is asked to report them: how long each frame kept the machine
/// busy (its work, drawing and presenting, not the wait for the next frame) and the interval between frame starts
/// that the player sees. Empty frames (clear and present only) are kept apart, as the floor the renderer costs.
/// The first frames after a scene opens load its content and are counted only for the scene's first-frame time.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Frames after a scene opens that are left out of its figures.</summary>
    public const int SettlingFrames = 30;

    private readonly List<Series> _scenes = [];
    private readonly Series _empty = new("empty frame", 0);
    private readonly double _budgetMs;
    private Series? _current;

    public FrameTimes(int targetFrameRate)
    {
        TargetFrameRate = targetFrameRate;
        _budgetMs = 1000.0 / targetFrameRate;
    }

    public int TargetFrameRate { get; }

    /// <summary>Records a frame of the named scene.</summary>
    public void Scene(string scene, double busyMs, double intervalMs)
    {
        if (_current?.Name != scene)
        {
            _current = _scenes.Find(s => s.Name == scene);
            if (_current is null)
            {
                _current = new Series(scene, ProcessAgeMs());
                _scenes.Add(_current);
            }
        }

        _current.Add(busyMs, intervalMs);
    }

    public void Empty(double busyMs, double intervalMs) => _empty.Add(busyMs, intervalMs);

    /// <summary>The report: one line per scene, then the empty frame.</summary>
    public string Report(string renderer)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Frame times ({renderer}; target {TargetFrameRate} fps, budget {_budgetMs:F2} ms):");
        foreach (var scene in _scenes)
        {
            text.Append("\n  ").Append(scene.Describe(_budgetMs, SettlingFrames));
        }

        text.Append("\n  ").Append(_empty.Describe(_budgetMs, 0));
        return text.ToString();
    }

    private static double ProcessAgeMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private sealed class Series(string name, double firstFrameAtMs)
    {
        private readonly List<double> _busy = new(4096);
        private readonly List<double> _intervals = new(4096);

        public string Name { get; } = name;

        public void Add(double busyMs, double intervalMs)
        {
            _busy.Add(busyMs);
            _intervals.Add(intervalMs);
        }

        public string Describe(double budgetMs, int settling)
        {
            var skip = Math.Min(settling, _busy.Count / 2);
            var busy = _busy.Skip(skip).Order().ToList();
            var intervals = _intervals.Skip(skip).Order().ToList();
            var head = firstFrameAtMs > 0
                ? string.Create(CultureInfo.InvariantCulture, $"scene {Name} (first frame {firstFrameAtMs:F0} ms after the process started)")
                : Name;
            if (busy.Count == 0)
            {
                return head + ": no frames";
            }

            var over = busy.Count(ms => ms > budgetMs);
            var meanInterval = intervals.Average();
            return string.Create(CultureInfo.InvariantCulture,
                $"{head}: {busy.Count} frames; busy mean {busy.Average():F2} ms, p95 {P95(busy):F2} ms, max {busy[^1]:F2} ms, {over} over budget; interval mean {meanInterval:F2} ms ({1000 / meanInterval:F1} fps), p95 {P95(intervals):F2} ms");
        }

        private static double P95(List<double> sorted) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.95) - 1)];
    }
}
