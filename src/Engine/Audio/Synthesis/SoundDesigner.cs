using Engine.Randomness;

namespace Engine.Audio.Synthesis;

/// <summary>
/// Layers tones (with pitch slides and envelopes) into one clip; the same calls give the same samples. A looping
/// designer wraps whatever runs past the end (note releases, echoes) round to the start, so the clip loops
/// without a seam.
/// </summary>
public sealed class SoundDesigner
{
    private readonly float[] _samples;
    private readonly int _sampleRate;
    private readonly bool _loops;
    private readonly SeededRandom _noise;

    public SoundDesigner(float seconds, int seed = 1, int sampleRate = 44100, bool loops = false)
    {
        _sampleRate = sampleRate;
        _samples = new float[SampleCount(seconds, sampleRate)];
        _loops = loops;
        _noise = new SeededRandom(seed);
    }

    /// <summary>How many samples a designer of <paramref name="seconds"/> makes.</summary>
    public static int SampleCount(float seconds, int sampleRate = 44100) => Math.Max(1, (int)(seconds * sampleRate));

    /// <summary>A clip whose samples <paramref name="compose"/> makes only when they are first needed.</summary>
    public static AudioClip Defer(string name, float seconds, Func<SoundDesigner, SoundDesigner> compose, int seed = 1, int sampleRate = 44100, bool loops = false)
    {
        ArgumentNullException.ThrowIfNull(compose);
        return new AudioClip(name, SampleCount(seconds, sampleRate), sampleRate, () => compose(new SoundDesigner(seconds, seed, sampleRate, loops)).Finish());
    }

    /// <summary>Adds a tone sliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over its length.</summary>
    public SoundDesigner Tone(Waveform waveform, float fromHz, float toHz, float start, float length, Envelope envelope, float volume = 0.5f)
    {
        var phase = 0f;
        var first = (int)(start * _sampleRate);
        var total = (int)((length + envelope.Release) * _sampleRate);
        if (_loops)
        {
            total = Math.Min(total, _samples.Length);
        }

        for (var i = 0; i < total; i++)
        {
            var index = first + i;
            if (index >= _samples.Length)
            {
                if (!_loops)
                {
                    break;
                }

                index %= _samples.Length;
            }

            var time = i / (float)_sampleRate;
            var frequency = fromHz + (toHz - fromHz) * Math.Min(1f, time / length);
            phase += frequency / _sampleRate;
            phase -= MathF.Floor(phase);
            _samples[index] += Oscillate(waveform, phase) * envelope.At(time, length) * volume;
        }

        return this;
    }

    /// <summary>Adds a note by name ("A4", "C#5", "Eb3").</summary>
    public SoundDesigner Note(Waveform waveform, string note, float start, float length, Envelope envelope, float volume = 0.5f)
    {
        var frequency = Notes.Frequency(note);
        return Tone(waveform, frequency, frequency, start, length, envelope, volume);
    }

    /// <summary>Repeats everything added so far <paramref name="repeats"/> times, each <paramref name="delay"/> s later and <paramref name="feedback"/> times softer: a sense of space.</summary>
    public SoundDesigner Echo(float delay, float feedback, int repeats)
    {
        var dry = (float[])_samples.Clone();
        var gain = 1f;
        for (var repeat = 1; repeat <= repeats; repeat++)
        {
            gain *= feedback;
            var offset = (int)(delay * repeat * _sampleRate);
            for (var i = 0; i < dry.Length; i++)
            {
                var index = i + offset;
                if (index >= _samples.Length)
                {
                    if (!_loops)
                    {
                        break;
                    }

                    index %= _samples.Length;
                }

                _samples[index] += dry[i] * gain;
            }
        }

        return this;
    }

    /// <summary>Rounds off the highs above about <paramref name="cutoffHz"/> (one pole), taking the edge off bright waveforms.</summary>
    public SoundDesigner Soften(float cutoffHz)
    {
        var k = 1f - MathF.Exp(-MathF.Tau * cutoffHz / _sampleRate);
        var state = _loops ? _samples[^1] : 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            state += (_samples[i] - state) * k;
            _samples[i] = state;
        }

        return this;
    }

    /// <summary>The clip, with a short fade at the end (unless it loops) and peaks kept under full scale.</summary>
    public AudioClip Build(string name) => new(name, Finish(), _sampleRate);

    internal float[] Finish()
    {
        var peak = 0f;
        foreach (var sample in _samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        var scale = peak > 0.95f ? 0.95f / peak : 1f;
        var fade = _loops ? 0 : Math.Min(_samples.Length, _sampleRate / 200);
        for (var i = 0; i < _samples.Length; i++)
        {
            var tail = _samples.Length - i;
            _samples[i] *= scale * (tail < fade ? tail / (float)fade : 1f);
        }

        return _samples;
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
