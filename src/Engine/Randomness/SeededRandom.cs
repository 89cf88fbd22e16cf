namespace Engine.Randomness;

/// <summary>A small, fast generator (xorshift32) that gives the same sequence for the same seed on every machine.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _state;

    public SeededRandom(int seed) => _state = seed == 0 ? 0x9E3779B9u : (uint)seed * 2654435761u | 1u;

    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public int NextInt(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        return minInclusive + (int)(NextUInt() % (uint)(maxExclusive - minInclusive));
    }

    private uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }
}
