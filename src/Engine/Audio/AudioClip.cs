namespace Engine.Audio;

/// <summary>
/// Mono sound held in memory as samples in [-1, 1]. A generated clip can make its samples on first use (once, on
/// whichever thread asks first), so its name and length are known without the cost of rendering it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private byte[]? _wav;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, samples.Length, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render)
        : this(name, sampleCount, sampleRate, new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Lazy<float[]> samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate");
        }

        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }

    public float[] Samples
    {
        get
        {
            var samples = _samples.Value;
            return samples.Length == SampleCount
                ? samples
                : throw new InvalidOperationException($"Clip '{Name}' rendered {samples.Length} samples instead of {SampleCount}");
        }
    }

    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Whether the samples exist yet (a generated clip renders them on first use).</summary>
    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>Seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The clip as a 16-bit PCM WAV file (made once).</summary>
    public byte[] ToWav() => _wav ??= WavFormat.Encode(Samples, SampleRate);
}
