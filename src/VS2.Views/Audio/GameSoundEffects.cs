/*
 * Composes the game's effects in code and registers each with the audio service under its clip
 * path. Register makes one Effect call per sound, giving a length in seconds and a lambda that
 * layers tones, notes, softening and echoes on a SoundDesigner. Effect wraps that lambda in a
 * factory, so composing is left to the factory and not done in Register. Arpeggio is a shared step
 * inside some lambdas and returns the designer so that the chain can go on. The envelopes are the
 * only state, and they are read-only.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;
using static VS2.Audio.GameClips;

namespace VS2.Audio;

/// <summary>
/// The game's sound effects, synthesised: soft clicks for buttons, plucks for taps on the world, bright rising
/// figures for collecting, upgrading and rewards, airy swishes for pop-ups and transitions. Sines and triangles
/// with short echoes keep them gentle enough to hear a thousand times.
/// </summary>
internal static class GameSoundEffects
{
    // A struck bell or glass: quick attack, long fall, a tail that rings on.
    private static readonly Envelope Bell = new(0.002f, 0.45f, 0f, 0.35f);

    // A mallet on wood: all attack, gone at once.
    private static readonly Envelope Knock = new(0.001f, 0.035f, 0f, 0.02f);

    // Air moving: a slow rise and a soft fall.
    private static readonly Envelope Breath = new(0.12f, 0.2f, 0.4f, 0.2f);

    /// <summary>
    /// Each length is given by hand and is not worked out from the layers, so check it whenever a
    /// note moves later or lasts longer. The calls in a chain run as written: keep Soften and Echo
    /// in their places when changing a layer. The lambdas are static and can capture nothing, so a
    /// sound depends only on its own figures, the shared envelopes and its seed.
    /// </summary>
    public static void Register(IAudioService audio)
    {
        Effect(audio, ButtonClick, 0.12f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.006f, Knock, 0.05f)
            .Soften(5000f)
            .Tone(Waveform.Sine, 1250f, 760f, 0f, 0.03f, Knock, 0.42f)
            .Tone(Waveform.Sine, 2500f, 1900f, 0f, 0.012f, Knock, 0.08f));
        // Two separate ticks: the first note ends at 0.025 s and the second starts at 0.04 s, a
        // fifth higher.
        Effect(audio, ButtonTab, 0.16f, static d => d
            .Note(Waveform.Triangle, "A5", 0f, 0.025f, Knock, 0.3f)
            .Note(Waveform.Triangle, "E6", 0.04f, 0.03f, Knock, 0.26f)
            .Soften(7000f));
        Effect(audio, ButtonSoft, 0.14f, static d => d
            .Tone(Waveform.Sine, 640f, 430f, 0f, 0.045f, Knock, 0.45f)
            .Tone(Waveform.Triangle, 1280f, 860f, 0f, 0.02f, Knock, 0.06f));

        // The explicit seeds go to effects with a noise layer, and no two of them are equal; an
        // effect that names none gets 1.
        Effect(audio, TapPebble, 0.24f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.015f, Knock, 0.1f)
            .Soften(4000f)
            .Tone(Waveform.Sine, 540f, 260f, 0f, 0.07f, Envelope.Pluck, 0.5f), seed: 3);
        Effect(audio, TapCrystal, 0.36f, static d => d
            .Tone(Waveform.Sine, 420f, 250f, 0f, 0.05f, Envelope.Pluck, 0.32f)
            .Note(Waveform.Sine, "E6", 0f, 0.05f, Bell, 0.18f)
            .Note(Waveform.Sine, "B6", 0.025f, 0.05f, Bell, 0.1f)
            .Echo(0.06f, 0.3f, 2));
        Effect(audio, TapSoil, 0.24f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.03f, Knock, 0.12f)
            .Tone(Waveform.Triangle, 310f, 150f, 0f, 0.07f, Envelope.Pluck, 0.5f)
            .Soften(2600f), seed: 5);
        Effect(audio, TapSpark, 0.28f, static d => d
            .Tone(Waveform.Sine, 680f, 340f, 0f, 0.05f, Envelope.Pluck, 0.42f)
            .Note(Waveform.Sine, "G6", 0.015f, 0.04f, Bell, 0.1f)
            .Echo(0.05f, 0.25f, 1));

        Effect(audio, CollectEnergy, 0.5f, static d => Arpeggio(d, Waveform.Triangle, ["B5", "E6"], 0f, 0.055f, Envelope.Pluck, 0.34f)
            .Soften(7000f)
            .Echo(0.07f, 0.25f, 2));
        // Three upward glides start 0.05 s apart, each below the pitch where the one before ended
        // (720 under 900, then 940 under 1200), so the figure climbs in overlapping steps.
        Effect(audio, CollectScience, 0.5f, static d => d
            .Tone(Waveform.Sine, 520f, 900f, 0f, 0.05f, Envelope.Pluck, 0.28f)
            .Tone(Waveform.Sine, 720f, 1200f, 0.05f, 0.05f, Envelope.Pluck, 0.26f)
            .Tone(Waveform.Sine, 940f, 1560f, 0.1f, 0.06f, Envelope.Pluck, 0.24f)
            .Echo(0.08f, 0.3f, 2));
        // The four notes start at 0, 0.04, 0.08 and 0.12 s, so the faint B7 at 0.16 s falls on the
        // next step of the same rhythm. Change the spacing and that start must change too.
        Effect(audio, CollectGem, 0.75f, static d => Arpeggio(d, Waveform.Sine, ["E6", "G#6", "B6", "E7"], 0f, 0.04f, Bell, 0.26f)
            .Note(Waveform.Sine, "B7", 0.16f, 0.1f, Bell, 0.06f)
            .Echo(0.08f, 0.35f, 3));

        // The glide climbs one octave, 330 to 660 Hz, in 0.18 s; the chord enters at 0.16 s, just
        // before it ends, so no gap is heard between them.
        Effect(audio, UpgradeRise, 0.8f, static d => d
            .Tone(Waveform.Triangle, 330f, 660f, 0f, 0.18f, Envelope.Swell, 0.28f)
            .Soften(5000f)
            .Note(Waveform.Sine, "C6", 0.16f, 0.12f, Bell, 0.2f)
            .Note(Waveform.Sine, "E6", 0.16f, 0.12f, Bell, 0.16f)
            .Note(Waveform.Sine, "G6", 0.16f, 0.12f, Bell, 0.14f)
            .Echo(0.09f, 0.3f, 2));
        // The C7 at 0.18 s is the fifth step of the run: four notes times 0.045 s.
        Effect(audio, UpgradeSparkle, 0.7f, static d => Arpeggio(d, Waveform.Triangle, ["C5", "E5", "G5", "C6"], 0f, 0.045f, Envelope.Pluck, 0.3f)
            .Soften(6000f)
            .Note(Waveform.Sine, "C7", 0.18f, 0.08f, Bell, 0.08f)
            .Echo(0.08f, 0.25f, 2));

        // Two notes, G5 then C6, each doubled an octave higher at a much lower volume to brighten
        // it.
        Effect(audio, UnlockChime, 1.1f, static d => d
            .Note(Waveform.Sine, "G5", 0f, 0.5f, Bell, 0.3f)
            .Note(Waveform.Sine, "G6", 0f, 0.4f, Bell, 0.08f)
            .Note(Waveform.Sine, "C6", 0.12f, 0.5f, Bell, 0.28f)
            .Note(Waveform.Sine, "C7", 0.12f, 0.4f, Bell, 0.06f)
            .Echo(0.11f, 0.3f, 2));
        // The three swelling notes enter 0.04 s apart but each is shorter by the same amount, so
        // they all end together at 0.4 s (0 + 0.4, 0.04 + 0.36, 0.08 + 0.32).
        Effect(audio, UnlockBloom, 1f, static d => d
            .Note(Waveform.Triangle, "C5", 0f, 0.4f, Envelope.Swell, 0.16f)
            .Note(Waveform.Triangle, "E5", 0.04f, 0.36f, Envelope.Swell, 0.14f)
            .Note(Waveform.Triangle, "G5", 0.08f, 0.32f, Envelope.Swell, 0.12f)
            .Soften(4000f)
            .Note(Waveform.Sine, "C7", 0.3f, 0.2f, Bell, 0.06f));

        // The run takes three steps of 0.09 s, so the held chord lands at 0.27 s, exactly where a
        // fourth note would. The chord repeats the run's notes and adds C6 above and C3 below.
        Effect(audio, GameLevelUp, 1.7f, static d => Arpeggio(d, Waveform.Triangle, ["C5", "E5", "G5"], 0f, 0.09f, Envelope.Pluck, 0.3f)
            .Note(Waveform.Triangle, "C5", 0.27f, 0.55f, Envelope.Swell, 0.18f)
            .Note(Waveform.Triangle, "E5", 0.27f, 0.55f, Envelope.Swell, 0.16f)
            .Note(Waveform.Triangle, "G5", 0.27f, 0.55f, Envelope.Swell, 0.16f)
            .Note(Waveform.Triangle, "C6", 0.27f, 0.55f, Envelope.Swell, 0.2f)
            .Note(Waveform.Triangle, "C3", 0.27f, 0.55f, Envelope.Swell, 0.3f)
            .Soften(5000f)
            .Note(Waveform.Sine, "G6", 0.27f, 0.4f, Bell, 0.12f)
            .Echo(0.12f, 0.3f, 2));
        Effect(audio, LevelNumber, 1.1f, static d => d
            .Note(Waveform.Sine, "E6", 0f, 0.5f, Bell, 0.3f)
            .Note(Waveform.Sine, "E7", 0f, 0.3f, Bell, 0.06f)
            .Note(Waveform.Sine, "B6", 0.15f, 0.5f, Bell, 0.24f)
            .Echo(0.1f, 0.3f, 2));
        // The sine starts 0.1 s after the triangle and lasts 0.1 s less, so both glides end at 1.6
        // s. The bells enter from 1.05 s, over the rise; the last ends at 1.95 s, which leaves
        // 0.65 s of the clip for the echoes.
        Effect(audio, PlanetCreation, 2.6f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 1.3f, Envelope.Pad, 0.2f)
            .Soften(700f)
            .Tone(Waveform.Triangle, 55f, 110f, 0f, 1.6f, Envelope.Pad, 0.4f)
            .Tone(Waveform.Sine, 110f, 220f, 0.1f, 1.5f, Envelope.Pad, 0.18f)
            .Note(Waveform.Sine, "E5", 1.05f, 0.6f, Bell, 0.22f)
            .Note(Waveform.Sine, "B5", 1.2f, 0.6f, Bell, 0.2f)
            .Note(Waveform.Sine, "E6", 1.35f, 0.6f, Bell, 0.16f)
            .Echo(0.16f, 0.3f, 3), seed: 13);

        Effect(audio, PopupSwish, 0.24f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.07f, Breath, 0.1f)
            .Soften(2500f)
            .Tone(Waveform.Sine, 300f, 640f, 0f, 0.09f, Envelope.Swell, 0.3f), seed: 7);
        // Four steps of 0.07 s put the two held notes at 0.28 s, right after the run.
        Effect(audio, QuestClaim, 1f, static d => Arpeggio(d, Waveform.Triangle, ["G5", "C6", "E6", "G6"], 0f, 0.07f, Envelope.Pluck, 0.3f)
            .Note(Waveform.Triangle, "C6", 0.28f, 0.35f, Envelope.Swell, 0.14f)
            .Note(Waveform.Triangle, "E6", 0.28f, 0.35f, Envelope.Swell, 0.12f)
            .Soften(6000f)
            .Echo(0.1f, 0.3f, 2));
        Effect(audio, CardFlip, 0.24f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.06f, Breath, 0.7f)
            .Soften(3500f)
            .Tone(Waveform.Sine, 720f, 500f, 0.02f, 0.05f, Knock, 0.3f), seed: 19);
        // The notes are written out because their lengths and volumes vary, while Arpeggio gives
        // all its notes the same ones.
        Effect(audio, CardFlipRare, 1f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.06f, Breath, 0.3f)
            .Soften(3500f)
            .Note(Waveform.Sine, "A5", 0.04f, 0.08f, Bell, 0.24f)
            .Note(Waveform.Sine, "C#6", 0.09f, 0.08f, Bell, 0.24f)
            .Note(Waveform.Sine, "E6", 0.14f, 0.08f, Bell, 0.22f)
            .Note(Waveform.Sine, "A6", 0.19f, 0.1f, Bell, 0.2f)
            .Note(Waveform.Sine, "C#7", 0.24f, 0.15f, Bell, 0.12f)
            .Echo(0.09f, 0.35f, 3), seed: 21);
        // A falling thump opens the box, then a glide runs from 0.05 to 0.4 s; both bells start
        // before it ends, at 0.32 and 0.38 s.
        Effect(audio, OpenBox, 1.1f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.02f, Knock, 0.35f)
            .Soften(3000f)
            .Tone(Waveform.Sine, 170f, 90f, 0f, 0.08f, Envelope.Pluck, 0.5f)
            .Tone(Waveform.Sine, 400f, 1200f, 0.05f, 0.35f, Envelope.Swell, 0.18f)
            .Note(Waveform.Sine, "E6", 0.32f, 0.3f, Bell, 0.2f)
            .Note(Waveform.Sine, "B6", 0.38f, 0.3f, Bell, 0.16f)
            .Echo(0.1f, 0.3f, 2), seed: 17);
        // Two noise bursts 0.08 s apart make the double click of a shutter.
        Effect(audio, CameraShutter, 0.32f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.02f, Knock, 0.4f)
            .Tone(Waveform.Noise, 0f, 0f, 0.08f, 0.03f, Knock, 0.3f)
            .Soften(5000f)
            .Tone(Waveform.Sine, 2100f, 1800f, 0f, 0.008f, Knock, 0.08f), seed: 23);
        Effect(audio, PlanetSwitch, 0.7f, static d => d
            .Tone(Waveform.Noise, 0f, 0f, 0f, 0.35f, Breath, 0.35f)
            .Soften(1400f)
            .Tone(Waveform.Sine, 200f, 420f, 0f, 0.35f, Breath, 0.16f)
            .Echo(0.09f, 0.2f, 1), seed: 9);
        // The sine runs an octave above the saw at both ends (160 to 1200 over 80 to 600 Hz), and
        // both stop at 1 s; the bells follow at 1.05 and 1.15 s.
        Effect(audio, CoreDive, 2f, static d => d
            .Tone(Waveform.Saw, 80f, 600f, 0f, 1f, Envelope.Swell, 0.2f)
            .Tone(Waveform.Noise, 0f, 0f, 0.3f, 0.8f, Breath, 0.12f)
            .Soften(1200f)
            .Tone(Waveform.Sine, 160f, 1200f, 0.05f, 0.95f, Envelope.Swell, 0.14f)
            .Note(Waveform.Sine, "E6", 1.05f, 0.4f, Bell, 0.2f)
            .Note(Waveform.Sine, "B6", 1.15f, 0.4f, Bell, 0.14f)
            .Echo(0.14f, 0.3f, 2), seed: 11);
    }

    /// <summary>
    /// Registers one effect. The whole path is the key it is registered under, while the clip
    /// itself carries the name NameOf makes from that path.
    /// </summary>
    private static void Effect(IAudioService audio, string path, float seconds, Func<SoundDesigner, SoundDesigner> compose, int seed = 1)
    {
        var name = NameOf(path);
        // The factory captures the name, length, lambda and seed, so it needs nothing from
        // Register when it is called.
        audio.RegisterClip(path, () => SoundDesigner.Defer(name, seconds, compose, seed));
    }

    /// <summary>
    /// Adds the notes one after another from start, all with the same envelope and volume. An empty
    /// array adds nothing and hands the designer back as it came.
    /// </summary>
    private static SoundDesigner Arpeggio(SoundDesigner designer, Waveform waveform, string[] notes, float start, float spacing, Envelope envelope, float volume)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note lasts half a step into the next, which ties the run together: with a
            // spacing of 0.09 s the notes start at 0, 0.09 and 0.18 s and last 0.135 s each.
            // Note's result is dropped, so this relies on Note adding to the designer itself.
            designer.Note(waveform, notes[i], start + i * spacing, spacing * 1.5f, envelope, volume);
        }

        return designer;
    }
}
