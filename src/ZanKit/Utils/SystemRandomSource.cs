namespace ZanKit.Utils;

/// <summary>Draws from the runtime's shared generator.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    // Steps of [0, 1]: drawing an integer in [0, Steps] makes both ends reachable.
    private const int Steps = 1 << 24;

    private readonly Random _random;

    public SystemRandomSource()
        : this(Random.Shared)
    {
    }

    public SystemRandomSource(Random random)
    {
        _random = random;
    }

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    public float Value01() => _random.Next(0, Steps + 1) / (float)Steps;

    public float Range(float min, float max) => min + ((max - min) * Value01());
}
