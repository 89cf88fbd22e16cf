using ZanKit.Utils;

namespace VS2.Tests.Support;

/// <summary>Answers unit and integer draws from their queues; a draw with nothing queued fails the test.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> _unit = new();

    public ScriptedRandom(params float[] unit)
    {
        foreach (var value in unit)
        {
            _unit.Enqueue(value);
        }
    }

    private readonly Queue<int> _integers = new();

    public int Left => _unit.Count;

    /// <summary>Queues integer draws; each must lie in the range it is drawn from.</summary>
    public ScriptedRandom Integers(params int[] values)
    {
        foreach (var value in values)
        {
            _integers.Enqueue(value);
        }

        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!_integers.TryDequeue(out var value))
        {
            throw new InvalidOperationException("No integer draw scripted");
        }

        return value >= minInclusive && value < maxExclusive
            ? value
            : throw new InvalidOperationException($"Scripted {value} is outside [{minInclusive}, {maxExclusive})");
    }

    public float Value01() => _unit.Count > 0 ? _unit.Dequeue() : throw new InvalidOperationException("No unit draw scripted");

    public float Range(float min, float max) => min + ((max - min) * Value01());
}
