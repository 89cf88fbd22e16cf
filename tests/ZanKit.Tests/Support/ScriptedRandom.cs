/*
 * Makes random draws predictable by serving them from two queues, one for integers and one for
 * fractions, filled through Integers and Unit before the code under test runs.
 */
using ZanKit.Utils;

namespace ZanKit.Tests.Support;

/// <summary>Answers from queued values; a draw with nothing queued fails the test.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _integers = new();
    private readonly Queue<float> _unit = new();

    public List<(int Min, int Max)> IntegerDraws { get; } = [];

    public ScriptedRandom Integers(params int[] values)
    {
        foreach (var v in values)
        {
            _integers.Enqueue(v);
        }

        return this;
    }

    public ScriptedRandom Unit(params float[] values)
    {
        foreach (var v in values)
        {
            _unit.Enqueue(v);
        }

        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // Noted before the queue is read, so a draw that fails is listed too.
        IntegerDraws.Add((minInclusive, maxExclusive));
        var value = _integers.Count > 0 ? _integers.Dequeue() : throw new InvalidOperationException("No integer draw scripted");
        // The upper bound is exclusive: Range(0, 3) accepts scripted values 0 to 2.
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public float Value01() => _unit.Count > 0 ? _unit.Dequeue() : throw new InvalidOperationException("No unit draw scripted");

    /// <summary>
    /// Takes from the fraction queue: 0.25 between 2 and 6 gives 3.
    /// </summary>
    public float Range(float min, float max) => min + ((max - min) * Value01());
}
