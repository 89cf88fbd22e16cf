namespace ZanKit.Utils;

/// <summary>The one random source of the process; tests install a scripted one.</summary>
public static class ZanRandom
{
    private static IRandomSource _source = new SystemRandomSource();

    public static IRandomSource Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int Range(int minInclusive, int maxExclusive) => _source.Range(minInclusive, maxExclusive);

    public static float Value01() => _source.Value01();

    public static float Range(float min, float max) => _source.Range(min, max);
}
