namespace ZanKit.Utils;

/// <summary>The process-wide source of random numbers, in the ranges the game draws from.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform number in [0, 1], both ends possible.</summary>
    float Value01();

    /// <summary>A uniform number in [<paramref name="min"/>, <paramref name="max"/>], both ends possible.</summary>
    float Range(float min, float max);
}
