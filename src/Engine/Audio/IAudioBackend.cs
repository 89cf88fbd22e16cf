namespace Engine.Audio;

/// <summary>Plays voices on a device (or pretends to, without one).</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>Whether it plays the clips' samples (a device); a silent one needs only their lengths.</summary>
    bool PlaysSamples { get; }

    /// <summary>A voice for <paramref name="clip"/>; <paramref name="streamed"/> for long music.</summary>
    IAudioVoice CreateVoice(AudioClip clip, bool streamed);

    /// <summary>Once a frame: feeds streams and moves time on.</summary>
    void Update(float deltaSeconds);
}
