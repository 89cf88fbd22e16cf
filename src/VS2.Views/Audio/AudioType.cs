namespace VS2.Audio;

/// <summary>The encoding of a clip downloaded by link.</summary>
public enum AudioType
{
    /// <summary>Uncompressed PCM in a WAV file.</summary>
    Wav,
}
