using ZanKit.Utils;

namespace VS2.Tests.Support;

/// <summary>Answers unit draws from a queue; a draw with nothing queued fails the test.</summary>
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

    public int Left => _unit.Count;

    public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("No integer draw scripted");

    public float Value01() => _unit.Count > 0 ? _unit.Dequeue() : throw new InvalidOperationException("No unit draw scripted");

    public float Range(float min, float max) => min + ((max - min) * Value01());
}
