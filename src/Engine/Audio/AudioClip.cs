namespace Engine.Audio;

/// <summary>Mono sound held in memory as samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private byte[]? _wav;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The clip as a 16-bit PCM WAV file (made once).</summary>
    public byte[] ToWav() => _wav ??= WavFormat.Encode(Samples, SampleRate);
}
