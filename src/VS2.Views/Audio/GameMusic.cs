using Engine.Audio;
using Engine.Audio.Synthesis;
using static VS2.Audio.GameClips;

namespace VS2.Audio;

/// <summary>
/// The game's music: three calm loops for watching a colony grow, each written as chord changes with a pad, a
/// bass, an arpeggio and a sparse bell melody, mixed with an echo. The dawn theme plays by default.
/// </summary>
internal static class GameMusic
{
    private const int StepsPerBar = 16;

    // The mix is softened below 6.5 kHz anyway: half the usual rate loses nothing heard and renders twice as fast.
    private const int SampleRate = 22050;

    private static readonly TrackerSong.Instrument Pad = new(Waveform.Triangle, Envelope.Pad, 0.07f, 1f);
    private static readonly TrackerSong.Instrument Bass = new(Waveform.Triangle, Envelope.Swell, 0.19f);
    private static readonly TrackerSong.Instrument Arp = new(Waveform.Sine, Envelope.Pluck, 0.065f, 0.8f);
    private static readonly TrackerSong.Instrument Melody = new(Waveform.Sine, new Envelope(0.004f, 0.5f, 0.2f, 0.4f), 0.14f);
    private static readonly TrackerSong.Instrument Hat = new(Waveform.Noise, Envelope.Blip, 0.02f, 0.3f);

    public static void Register(IAudioService audio)
    {
        audio.RegisterClip(MusicOutpostDawn, static () => OutpostDawn());
        audio.RegisterClip(MusicDriftingColony, static () => DriftingColony());
        audio.RegisterClip(MusicStarlitWorkshop, static () => StarlitWorkshop());
    }

    /// <summary>A warm minor loop at 80 beats a minute, 16 bars.</summary>
    private static AudioClip OutpostDawn()
    {
        Chord[] chords =
        [
            Am, F, C, G, Am, F, G, E,
            F, G, Em, Am, F, G, C, E,
        ];
        const string melody =
            "E5 - - - . . . . C5 - - . D5 . E5 . | C5 - - - . . . . A4 - - - . . . . | G4 - - . C5 . E5 - - - . . D5 - - . | D5 - - - . . . . B4 - - - . . . . | " +
            "E5 - - - . . . . A5 - - . G5 . E5 . | F5 - - - . . E5 . C5 - - - . . . . | D5 - - . E5 . D5 - - - . . B4 - - . | G#4 - - - - - - - . . . . . . . . | " +
            "A4 - - - . . C5 . F5 - - - . . E5 . | D5 - - - . . G4 . B4 - - - . . D5 . | E5 - - - . . G5 . B5 - - - . . G5 . | A5 - - - - - - - E5 - - - . . . . | " +
            "F5 - - . E5 . C5 - - - . . A4 - - . | B4 - - . D5 . G5 - - - . . F5 - - . | E5 - - - . . G5 . C6 - - - . . G5 . | G#5 - - - - - - - B5 - - - . . . . |";
        return Song(80f, chords, melody, arpeggio: [0, 1, 2, 1, 0, 2, 1, 2], arpeggioEvery: 2, hats: false)
            .Defer(NameOf(MusicOutpostDawn), seed: 5, SampleRate);
    }

    /// <summary>A slow, dreamy loop at 66 beats a minute, 16 bars of seventh chords.</summary>
    private static AudioClip DriftingColony()
    {
        Chord[] chords =
        [
            Dmaj7, Bm7, Gmaj7, A, Dmaj7, Bm7, Em7, A,
            Gmaj7, A, Bm7, Dmaj7, Em7, Gmaj7, A, A,
        ];
        const string melody =
            "F#5 - - - - - - - . . . . A5 - - - | E5 - - - - - - - . . . . D5 - - - | D5 - - - - - - - B4 - - - . . . . | C#5 - - - - - - - . . . . . . . . | " +
            "A5 - - - - - - - . . . . F#5 - - - | D5 - - - - - - - . . . . F#5 - - - | G5 - - - - - - - F#5 - - - E5 - - - | E5 - - - - - - - . . . . . . . . | " +
            "B4 - - - - - - - D5 - - - F#5 - - - | E5 - - - - - - - C#5 - - - . . . . | D5 - - - - - - - F#5 - - - B5 - - - | A5 - - - - - - - . . . . . . . . | " +
            "G5 - - - - - - - E5 - - - B4 - - - | D5 - - - - - - - F#5 - - - . . . . | E5 - - - - - - - C#5 - - - A4 - - - | C#5 - - - - - - - . . . . . . . . |";
        return Song(66f, chords, melody, arpeggio: [0, 1, 2, 1], arpeggioEvery: 4, hats: false)
            .Defer(NameOf(MusicDriftingColony), seed: 7, SampleRate);
    }

    /// <summary>A lighter loop at 100 beats a minute, 16 bars, with a running arpeggio and soft hats.</summary>
    private static AudioClip StarlitWorkshop()
    {
        Chord[] chords =
        [
            F, Dm, Bb, C, F, Dm, Bb, C,
            Dm, Bb, F, C, Bb, C, F, C,
        ];
        const string melody =
            "A5 - - . G5 . F5 - - - . . C5 - - . | D5 - - . F5 . A5 - - - . . F5 - - . | Bb5 - - . A5 . F5 - - - . . D5 - - . | E5 - - - - - - - . . . . G5 - - . | " +
            "A5 - - . C6 . A5 - - - . . F5 - - . | A5 - - . G5 . F5 - - - . . D5 - - . | D5 - - . F5 . Bb5 - - - . . A5 - - . | G5 - - - - - - - . . . . . . . . | " +
            "F5 - - . E5 . D5 - - - . . A4 - - . | Bb4 - - . D5 . F5 - - - . . D5 - - . | C5 - - . F5 . A5 - - - . . C6 - - . | G5 - - - - - - - E5 - - - . . . . | " +
            "F5 - - . D5 . Bb4 - - - . . D5 - - . | E5 - - . G5 . C6 - - - . . G5 - - . | A5 - - - - - - - F5 - - - C5 - - - | E5 - - - - - - - G5 - - - . . . . |";
        return Song(100f, chords, melody, arpeggio: [0, 1, 2, 3, 2, 1, 0, 1], arpeggioEvery: 1, hats: true)
            .Defer(NameOf(MusicStarlitWorkshop), seed: 9, SampleRate);
    }

    // Chord voicings near middle C, lowest first, with the bass note an octave or so below.
    private static readonly Chord Am = new("A2", ["A3", "C4", "E4"]);
    private static readonly Chord F = new("F2", ["F3", "A3", "C4"]);
    private static readonly Chord C = new("C3", ["G3", "C4", "E4"]);
    private static readonly Chord G = new("G2", ["G3", "B3", "D4"]);
    private static readonly Chord E = new("E2", ["G#3", "B3", "E4"]);
    private static readonly Chord Em = new("E2", ["G3", "B3", "E4"]);
    private static readonly Chord Dm = new("D3", ["F3", "A3", "D4"]);
    private static readonly Chord Bb = new("Bb2", ["F3", "Bb3", "D4"]);
    private static readonly Chord Dmaj7 = new("D3", ["F#3", "A3", "C#4", "D4"]);
    private static readonly Chord Bm7 = new("B2", ["F#3", "A3", "B3", "D4"]);
    private static readonly Chord Gmaj7 = new("G2", ["F#3", "B3", "D4", "G4"]);
    private static readonly Chord A = new("A2", ["E3", "A3", "C#4", "E4"]);
    private static readonly Chord Em7 = new("E2", ["G3", "B3", "D4", "E4"]);

    private static TrackerSong Song(float beatsPerMinute, Chord[] chords, string melody, int[] arpeggio, int arpeggioEvery, bool hats)
    {
        var song = new TrackerSong(beatsPerMinute);
        for (var voice = 0; voice < 3; voice++)
        {
            song.Track(Pad, Held(chords, voice));
        }

        song.Track(Bass, BassLine(chords))
            .Track(Arp, Arpeggio(chords, arpeggio, arpeggioEvery))
            .Track(Melody, melody.Replace("|", "", StringComparison.Ordinal));
        if (hats)
        {
            song.Track(Hat, string.Concat(Enumerable.Repeat(". . C6 . . . C6 . . . C6 . . . C6 . ", chords.Length)));
        }

        var beat = 60f / beatsPerMinute;
        return song.Master(designer => designer.Echo(beat * 0.75f, 0.28f, 3).Soften(6500f));
    }

    // One voice of each chord held for its whole bar.
    private static string Held(Chord[] chords, int voice)
    {
        var steps = new List<string>(chords.Length * StepsPerBar);
        foreach (var chord in chords)
        {
            steps.Add(chord.Notes[voice]);
            steps.AddRange(Enumerable.Repeat("-", StepsPerBar - 1));
        }

        return string.Join(' ', steps);
    }

    // The root on the first beat, again on the "and" of two and on the fourth beat.
    private static string BassLine(Chord[] chords)
    {
        var steps = new List<string>(chords.Length * StepsPerBar);
        foreach (var chord in chords)
        {
            var root = chord.Bass;
            steps.AddRange([root, "-", "-", "-", "-", ".", root, "-", "-", "-", ".", ".", root, "-", ".", "."]);
        }

        return string.Join(' ', steps);
    }

    // The chord's notes an octave and a half up, in the given order, one every few steps.
    private static string Arpeggio(Chord[] chords, int[] order, int every)
    {
        var steps = new List<string>(chords.Length * StepsPerBar);
        foreach (var chord in chords)
        {
            for (var step = 0; step < StepsPerBar; step++)
            {
                if (step % every != 0)
                {
                    steps.Add(".");
                    continue;
                }

                var index = order[step / every % order.Length] % chord.Notes.Length;
                steps.Add(OctaveUp(chord.Notes[index]));
            }
        }

        return string.Join(' ', steps);
    }

    private static string OctaveUp(string note)
    {
        var octave = note[^1] - '0';
        return note[..^1] + (char)('0' + octave + 1);
    }

    private sealed record Chord(string Bass, string[] Notes);
}
