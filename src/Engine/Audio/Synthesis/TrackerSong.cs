namespace Engine.Audio.Synthesis;

/// <summary>
/// A loop written like a tracker pattern: per track an instrument and a row of steps, each a note name, "."
/// (rest) or "-" (hold the previous note). Renders to one clip whose length is exactly the pattern.
/// </summary>
public sealed class TrackerSong(float beatsPerMinute, int stepsPerBeat = 4)
{
    private readonly List<(Instrument Instrument, string[] Steps)> _tracks = [];

    public TrackerSong Track(Instrument instrument, string pattern)
    {
        _tracks.Add((instrument, pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        return this;
    }

    public AudioClip Render(string name, int seed = 1)
    {
        var step = 60f / beatsPerMinute / stepsPerBeat;
        var steps = 0;
        foreach (var (_, pattern) in _tracks)
        {
            steps = Math.Max(steps, pattern.Length);
        }

        var designer = new SoundDesigner(steps * step, seed);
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

        return designer.Build(name);
    }

    /// <summary>How a track sounds; <see cref="Gate"/> is the share of the step a note is held.</summary>
    public readonly record struct Instrument(Waveform Waveform, Envelope Envelope, float Volume = 0.3f, float Gate = 0.9f);
}
