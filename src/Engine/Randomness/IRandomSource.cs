namespace Engine.Randomness;

/// <summary>A source of random numbers that tests can seed or script.</summary>
public interface IRandomSource
{
    /// <summary>A value in [0, 1).</summary>
    float NextFloat();

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int NextInt(int minInclusive, int maxExclusive);
}
