/*
 * Binds resource paths to factories that synthesise the clips in code. RegisterAll hands the audio
 * service one factory per path; the short effects layer tones on a SoundDesigner, runs of notes go
 * through Arpeggio, and the music is a TrackerSong built by MainThemeSong. The factories capture
 * nothing and use fixed seeds, so running one again gives the same samples.
 */
namespace Engine.Audio.Synthesis;

/// <summary>
/// The generated sounds the game can ask for by resource path (under "Audio/"): interface clicks and pops,
/// rewards, whooshes, fanfares and a music loop. Each is made on first load, the same every time.
/// </summary>
public static class SoundPalette
{
    /// <summary>
    /// These constants serve both as registration key and as clip name, so a new sound needs a
    /// constant here and a RegisterClip call in RegisterAll.
    /// </summary>
    public const string Click = "Audio/ui_click";
    public const string Toggle = "Audio/ui_toggle";
    public const string PopUp = "Audio/ui_popup";
    public const string Tap = "Audio/tap";
    public const string TapHigh = "Audio/tap_high";
    public const string Coin = "Audio/reward_coin";
    public const string Gem = "Audio/reward_gem";
    public const string Science = "Audio/reward_science";
    public const string Upgrade = "Audio/upgrade";
    public const string LevelUp = "Audio/level_up";
    public const string Whoosh = "Audio/whoosh";
    public const string Warp = "Audio/warp";
    public const string Creation = "Audio/planet_creation";
    public const string BoxOpen = "Audio/box_open";
    public const string CardFlip = "Audio/card_flip";
    public const string CardFlipRare = "Audio/card_flip_rare";
    public const string Claim = "Audio/claim";
    public const string Shutter = "Audio/shutter";
    public const string MainTheme = "Audio/music_main";

    private static readonly TrackerSong.Instrument Bell = new(Waveform.Sine, Envelope.Pluck, 0.32f);
    /// <summary>
    /// A gate of 1 holds each chord for its full steps, so its 0.9 s release fades out underneath
    /// the next chord; the other two instruments keep the default gate of 0.9.
    /// </summary>
    private static readonly TrackerSong.Instrument Pad = new(Waveform.Triangle, Envelope.Pad, 0.16f, 1f);
    private static readonly TrackerSong.Instrument Bass = new(Waveform.Triangle, Envelope.Swell, 0.3f);

    public static void RegisterAll(IAudioService audio)
    {
        // The tone ends before Blip's decay does: at 0.03 s the gain is 1 - 0.028 / 0.05 = 0.44,
        // and the 0.02 s release takes it to zero at 0.05 s, inside the 0.08 s clip.
        audio.RegisterClip(Click, static () => new SoundDesigner(0.08f).Tone(Waveform.Square, 1800f, 1200f, 0f, 0.03f, Envelope.Blip, 0.25f).Build(Click));
        audio.RegisterClip(Toggle, static () => new SoundDesigner(0.12f).Tone(Waveform.Triangle, 900f, 1400f, 0f, 0.06f, Envelope.Blip, 0.4f).Build(Toggle));
        // Noise ignores the phase, so its two frequencies are passed as 0; only timing, envelope
        // and volume shape it.
        audio.RegisterClip(PopUp, static () => new SoundDesigner(0.25f).Tone(Waveform.Sine, 420f, 880f, 0f, 0.12f, Envelope.Pluck, 0.45f).Tone(Waveform.Noise, 0f, 0f, 0f, 0.05f, Envelope.Blip, 0.05f).Build(PopUp));
        // Pluck's release would run to 0.08 + 0.12 = 0.2 s, past the 0.18 s clip. Tone stops at
        // the last sample, and the 5 ms fade in Finish brings the cut-off tail down without a
        // click.
        audio.RegisterClip(Tap, static () => new SoundDesigner(0.18f, seed: 3).Tone(Waveform.Sine, 320f, 180f, 0f, 0.08f, Envelope.Pluck, 0.6f).Tone(Waveform.Noise, 0f, 0f, 0f, 0.02f, Envelope.Blip, 0.12f).Build(Tap));
        audio.RegisterClip(TapHigh, static () => new SoundDesigner(0.18f, seed: 4).Tone(Waveform.Sine, 480f, 260f, 0f, 0.08f, Envelope.Pluck, 0.6f).Tone(Waveform.Noise, 0f, 0f, 0f, 0.02f, Envelope.Blip, 0.12f).Build(TapHigh));
        audio.RegisterClip(Coin, static () => Arpeggio(Coin, ["B5", "E6"], 0.06f, Waveform.Square, 0.18f));
        audio.RegisterClip(Gem, static () => Arpeggio(Gem, ["E6", "G#6", "B6", "E7"], 0.045f, Waveform.Sine, 0.35f));
        audio.RegisterClip(Science, static () => Arpeggio(Science, ["C6", "G6", "C7"], 0.05f, Waveform.Triangle, 0.4f));
        // The sine enters at 0.2 s, just before the saw finishes its slide to the same 660 Hz at
        // 0.25 s, so the rise settles on a steady pitch.
        audio.RegisterClip(Upgrade, static () => new SoundDesigner(0.45f).Tone(Waveform.Saw, 220f, 660f, 0f, 0.25f, Envelope.Swell, 0.3f).Tone(Waveform.Sine, 660f, 660f, 0.2f, 0.15f, Envelope.Pluck, 0.3f).Build(Upgrade));
        audio.RegisterClip(LevelUp, static () => Arpeggio(LevelUp, ["C5", "E5", "G5", "C6", "E6", "G6"], 0.08f, Waveform.Square, 0.2f));
        audio.RegisterClip(Whoosh, static () => new SoundDesigner(0.6f, seed: 9).Tone(Waveform.Noise, 0f, 0f, 0f, 0.4f, Envelope.Swell, 0.3f).Tone(Waveform.Sine, 120f, 60f, 0f, 0.4f, Envelope.Swell, 0.3f).Build(Whoosh));
        // Both slides arrive at 1.1 s, the sine starting 0.1 s later but lasting 0.1 s less, and
        // end an octave apart at 880 and 1760 Hz. The noise starts at 0.9 s to cover that arrival.
        audio.RegisterClip(Warp, static () => new SoundDesigner(1.6f, seed: 11).Tone(Waveform.Saw, 80f, 880f, 0f, 1.1f, Envelope.Swell, 0.22f).Tone(Waveform.Sine, 160f, 1760f, 0.1f, 1.0f, Envelope.Swell, 0.2f).Tone(Waveform.Noise, 0f, 0f, 0.9f, 0.4f, Envelope.Pluck, 0.15f).Build(Warp));
        // The low triangle's release would last until 2.5 s and is cut at 2.2 s under the closing
        // fade; the two bell-like notes have died away by 1.97 s.
        audio.RegisterClip(Creation, static () => new SoundDesigner(2.2f, seed: 13).Tone(Waveform.Triangle, 55f, 110f, 0f, 1.6f, Envelope.Pad, 0.4f).Tone(Waveform.Noise, 0f, 0f, 0f, 1.2f, Envelope.Pad, 0.08f).Note(Waveform.Sine, "E5", 1.1f, 0.6f, Envelope.Pluck, 0.3f).Note(Waveform.Sine, "B5", 1.25f, 0.6f, Envelope.Pluck, 0.25f).Build(Creation));
        audio.RegisterClip(BoxOpen, static () => new SoundDesigner(0.7f, seed: 17).Tone(Waveform.Noise, 0f, 0f, 0f, 0.08f, Envelope.Blip, 0.35f).Tone(Waveform.Sine, 300f, 900f, 0.05f, 0.3f, Envelope.Swell, 0.35f).Build(BoxOpen));
        audio.RegisterClip(CardFlip, static () => new SoundDesigner(0.2f, seed: 19).Tone(Waveform.Noise, 0f, 0f, 0f, 0.05f, Envelope.Blip, 0.3f).Tone(Waveform.Sine, 700f, 500f, 0f, 0.06f, Envelope.Blip, 0.2f).Build(CardFlip));
        audio.RegisterClip(CardFlipRare, static () => Arpeggio(CardFlipRare, ["A5", "C#6", "E6", "A6", "C#7"], 0.05f, Waveform.Sine, 0.35f));
        audio.RegisterClip(Claim, static () => Arpeggio(Claim, ["G5", "C6", "E6"], 0.07f, Waveform.Triangle, 0.45f));
        // The first burst is silent after 0.03 + 0.02 = 0.05 s, which leaves a 0.04 s gap before
        // the second, so they are heard as two clicks.
        audio.RegisterClip(Shutter, static () => new SoundDesigner(0.25f, seed: 23).Tone(Waveform.Noise, 0f, 0f, 0f, 0.03f, Envelope.Blip, 0.4f).Tone(Waveform.Noise, 0f, 0f, 0.09f, 0.04f, Envelope.Blip, 0.3f).Build(Shutter));
        audio.RegisterClip(MainTheme, static () => MainThemeSong());
    }

    /// <summary>
    /// The extra 0.35 s leaves room for the last note to ring out. LevelUp has six notes at 0.08 s,
    /// so the clip lasts 0.83 s while its last note starts at 0.4 s and ends at 0.4 + 0.12 + 0.12 =
    /// 0.64 s. A much wider spacing (above about 0.46 s) would cut that note short.
    /// </summary>
    private static AudioClip Arpeggio(string name, string[] notes, float spacing, Waveform waveform, float volume)
    {
        var designer = new SoundDesigner(spacing * notes.Length + 0.35f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note lasts one and a half spacings, so it overlaps the next one. The returned
            // designer can be ignored because Note changes and returns the same instance.
            designer.Note(waveform, notes[i], i * spacing, spacing * 1.5f, Envelope.Pluck, volume);
        }

        return designer.Build(name);
    }

    /// <summary>A calm loop of 16 bars at 84 beats a minute: pad chords, a bass line and a sparse bell melody.</summary>
    private static AudioClip MainThemeSong()
    {
        // Each string holds 64 steps and must keep its trailing space: the strings are joined
        // below, and without it the last step and the next first note would merge into one token
        // such as "-A3", which Notes.Frequency rejects.
        const string chords = "A3 - - - - - - - - - - - - - - - F3 - - - - - - - - - - - - - - - C4 - - - - - - - - - - - - - - - G3 - - - - - - - - - - - - - - - ";
        const string thirds = "C4 - - - - - - - - - - - - - - - A3 - - - - - - - - - - - - - - - E4 - - - - - - - - - - - - - - - B3 - - - - - - - - - - - - - - - ";
        const string bass = "A2 - - - . . A2 . E2 - - - . . . . F2 - - - . . F2 . C2 - - - . . . . C2 - - - . . C2 . G2 - - - . . . . G2 - - - . . G2 . D2 - - - . . . . ";
        const string bells = "E5 . . . C5 . . . A4 . . . . . . . . . . . C5 . . . F5 . E5 . C5 . . . E5 . . . G5 . . . C6 . . . . . . . . . . . B5 . . . G5 . D5 . B4 . . . ";
        // Two passes make 128 steps, or 32 beats, about 22.9 s at this tempo. Tracks should stay
        // equally long, since the longest sets the clip's length and a shorter one would fall
        // silent before the loop point. Only the second pass of the bells swaps its C6 for A5,
        // which varies the melody.
        var song = new TrackerSong(84f)
            .Track(Pad, chords + chords)
            .Track(Pad, thirds + thirds)
            .Track(Bass, bass + bass)
            .Track(Bell, bells + bells.Replace("C6", "A5", StringComparison.Ordinal));
        // Render makes the samples before returning, so the cost of the whole song falls on
        // whoever runs this factory.
        return song.Render(MainTheme, seed: 5);
    }
}
