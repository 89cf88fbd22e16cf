namespace Engine.Audio.Synthesis;

/// <summary>
/// A loop written like a tracker pattern: per track an instrument and a row of steps, each a note name, "."
/// (rest) or "-" (hold the previous note). Renders to one clip whose length is exactly the pattern; notes that
/// ring past the end come back in at the start, so the clip loops without a seam.
/// </summary>
public sealed class TrackerSong(float beatsPerMinute, int stepsPerBeat = 4)
{
    private readonly List<(Instrument Instrument, string[] Steps)> _tracks = [];
    private Func<SoundDesigner, SoundDesigner>? _master;

    /// <summary>Seconds the pattern lasts.</summary>
    public float Seconds
    {
        get
        {
            var steps = 0;
            foreach (var (_, pattern) in _tracks)
            {
                steps = Math.Max(steps, pattern.Length);
            }

            return steps * StepSeconds;
        }
    }

    private float StepSeconds => 60f / beatsPerMinute / stepsPerBeat;

    public TrackerSong Track(Instrument instrument, string pattern)
    {
        _tracks.Add((instrument, pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        return this;
    }

    /// <summary>Treats the whole mix once its notes are in (an echo, a softening).</summary>
    public TrackerSong Master(Func<SoundDesigner, SoundDesigner> master)
    {
        _master = master;
        return this;
    }

    /// <summary>The song as a clip, rendered now.</summary>
    public AudioClip Render(string name, int seed = 1, int sampleRate = 44100)
    {
        var clip = Defer(name, seed, sampleRate);
        _ = clip.Samples;
        return clip;
    }

    /// <summary>The song as a clip that renders only when its samples are first needed.</summary>
    public AudioClip Defer(string name, int seed = 1, int sampleRate = 44100) =>
        SoundDesigner.Defer(name, Seconds, designer => (_master ?? Same)(Compose(designer)), seed, sampleRate, loops: true);

    private static SoundDesigner Same(SoundDesigner designer) => designer;

    private SoundDesigner Compose(SoundDesigner designer)
    {
        var step = StepSeconds;
        foreach (var (instrument, pattern) in _tracks)
        {
            for (var i = 0; i < pattern.Length; i++)
            {
                if (pattern[i] is "." or "-")
                {
                    continue;
                }

                var held = 1;
                while (i + held < pattern.Length && pattern[i + held] == "-")
                {
                    held++;
                }

                designer.Note(instrument.Waveform, pattern[i], i * step, held * step * instrument.Gate, instrument.Envelope, instrument.Volume);
            }
        }

        return designer;
    }

    /// <summary>How a track sounds; <see cref="Gate"/> is the share of the step a note is held.</summary>
    public readonly record struct Instrument(Waveform Waveform, Envelope Envelope, float Volume = 0.3f, float Gate = 0.9f);
}
