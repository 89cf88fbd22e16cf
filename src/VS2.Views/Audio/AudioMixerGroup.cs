using Engine.Audio;

namespace VS2.Audio;

/// <summary>
/// An output group of a mixer with one exposed volume parameter in decibels, which sets the gain of the engine's
/// group it feeds (0 dB is full volume; louder is held at full).
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly IAudioService _audio;
    private float _decibels;

    public AudioMixerGroup(IAudioService audio, AudioGroup group, string volumeParameter, float decibels = 0f)
    {
        ArgumentNullException.ThrowIfNull(audio);
        ArgumentException.ThrowIfNullOrWhiteSpace(volumeParameter);
        _audio = audio;
        Group = group;
        VolumeParameter = volumeParameter;
        SetFloat(volumeParameter, decibels);
    }

    public AudioGroup Group { get; }

    /// <summary>The name the volume is exposed under.</summary>
    public string VolumeParameter { get; }

    /// <summary>Sets an exposed parameter; false when none has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (name != VolumeParameter)
        {
            return false;
        }

        _decibels = decibels;
        _audio.SetGain(Group, MathF.Min(1f, MathF.Pow(10f, decibels / 20f)));
        return true;
    }

    /// <summary>Reads an exposed parameter; false when none has that name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        decibels = name == VolumeParameter ? _decibels : 0f;
        return name == VolumeParameter;
    }
}
