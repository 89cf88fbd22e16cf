using Engine.Randomness;

namespace Engine.Audio.Synthesis;

/// <summary>Layers tones (with pitch slides and envelopes) into one clip; the same calls give the same samples.</summary>
public sealed class SoundDesigner
{
    private readonly float[] _samples;
    private readonly int _sampleRate;
    private readonly SeededRandom _noise;

    public SoundDesigner(float seconds, int seed = 1, int sampleRate = 44100)
    {
        _sampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        _noise = new SeededRandom(seed);
    }

    /// <summary>Adds a tone sliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over its length.</summary>
    public SoundDesigner Tone(Waveform waveform, float fromHz, float toHz, float start, float length, Envelope envelope, float volume = 0.5f)
    {
        var phase = 0f;
        var first = (int)(start * _sampleRate);
        var total = (int)((length + envelope.Release) * _sampleRate);
        for (var i = 0; i < total && first + i < _samples.Length; i++)
        {
            var time = i / (float)_sampleRate;
            var frequency = fromHz + (toHz - fromHz) * Math.Min(1f, time / length);
            phase += frequency / _sampleRate;
            phase -= MathF.Floor(phase);
            _samples[first + i] += Oscillate(waveform, phase) * envelope.At(time, length) * volume;
        }

        return this;
    }

    /// <summary>Adds a note by name ("A4", "C#5", "Eb3").</summary>
    public SoundDesigner Note(Waveform waveform, string note, float start, float length, Envelope envelope, float volume = 0.5f)
    {
        var frequency = Notes.Frequency(note);
        return Tone(waveform, frequency, frequency, start, length, envelope, volume);
    }

    /// <summary>The clip, with a short fade at the end and peaks kept under full scale.</summary>
    public AudioClip Build(string name)
    {
        var peak = 0f;
        foreach (var sample in _samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        var scale = peak > 0.95f ? 0.95f / peak : 1f;
        var fade = Math.Min(_samples.Length, _sampleRate / 200);
        for (var i = 0; i < _samples.Length; i++)
        {
            var tail = _samples.Length - i;
            _samples[i] *= scale * (tail < fade ? tail / (float)fade : 1f);
        }

        return new AudioClip(name, _samples, _sampleRate);
    }

    private float Oscillate(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Saw => (2f * phase - 1f) * 0.7f,
        Waveform.Noise => _noise.NextFloat() * 2f - 1f,
        _ => 0f,
    };
}
