/*
 * Checks the sound code through what it returns: note pitches, tracker songs, designed clips and
 * their WAV form. Most tests render a short clip and compare its samples with a second render,
 * with a clip built another way or with a decoded copy. No engine host is needed, so the tests
 * share no state.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Both values are rounded to two decimals. Flats and sharps move by equal semitones: Bb3 is 11
    /// below A4, so 440 × 2^(-11/12) = 233.08.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.6256f)]
    [InlineData("C#4", 277.1826f)]
    [InlineData("Bb3", 233.0819f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hertz) =>
        Assert.Equal(hertz, Notes.Frequency(note), 2);

    [Fact]
    public void A_song_renders_the_same_samples_every_time_and_lasts_its_pattern()
    {
        // At 120 beats a minute a beat lasts 0.5 s. The eight pattern steps must fill 1 s, so a
        // step is a quarter beat, 0.125 s.
        static AudioClip Render() => new TrackerSong(120f)
            .Track(new TrackerSong.Instrument(Waveform.Square, Envelope.Pluck), "C4 . E4 - G4 . . .")
            .Track(new TrackerSong.Instrument(Waveform.Noise, Envelope.Blip), "C2 . . . C2 . . .")
            .Render("song", seed: 3);

        var first = Render();

        Assert.Equal(first.Samples, Render().Samples);
        Assert.Equal(1f, first.Length, 3);
        Assert.All(first.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_deferred_clip_knows_its_length_before_it_renders_and_renders_what_a_built_one_holds()
    {
        var renders = 0;
        var deferred = SoundDesigner.Defer("chime", 0.2f, d =>
        {
            renders++;
            return d.Note(Waveform.Sine, "E6", 0f, 0.1f, Envelope.Pluck).Echo(0.05f, 0.5f, 2);
        });
        var built = new SoundDesigner(0.2f).Note(Waveform.Sine, "E6", 0f, 0.1f, Envelope.Pluck).Echo(0.05f, 0.5f, 2).Build("chime");

        // Length and the render count are taken before Samples is read, because that read is what
        // triggers the render.
        var length = deferred.Length;
        var before = renders;

        Assert.Equal(built.Length, length);
        Assert.Equal(0, before);
        Assert.Equal(built.Samples, deferred.Samples);
        // The second read must reuse the first result, which is why the count stays at 1.
        Assert.Equal(built.Samples, deferred.Samples);
        Assert.Equal(1, renders);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.01f)]
    public void A_looping_designer_carries_what_rings_past_the_end_round_to_the_start(bool loops, float minimumAtStart)
    {
        // A note starting just before the end rings on for a tenth of a second.
        var clip = SoundDesigner.Defer("loop", 0.5f, d => d.Note(Waveform.Sine, "A4", 0.45f, 0.1f, Envelope.Swell), loops: loops);

        // The note runs from 0.45 to 0.55 s in a 0.5 s clip. Looping adds the last 0.05 s to the
        // beginning; otherwise the start must be exactly silent.
        var start = clip.Samples.AsSpan(0, 2000).ToArray().Max(MathF.Abs);

        Assert.InRange(start, minimumAtStart, loops ? 1f : 0f);
    }

    [Fact]
    public void Encoded_clips_decode_to_the_same_samples()
    {
        var clip = new SoundDesigner(0.05f).Tone(Waveform.Sine, 440f, 440f, 0f, 0.04f, Envelope.Pluck).Build("tone");

        var back = WavFormat.Decode("tone", clip.ToWav());

        // Compared first, because the loop indexes both arrays by the source length.
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            Assert.InRange(back.Samples[i] - clip.Samples[i], -1f / 16000f, 1f / 16000f);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_wav_is_refused_with_its_name() =>
        Assert.Contains("notes.txt", Assert.Throws<InvalidDataException>(() => WavFormat.Decode("notes.txt", "hello world, not audio"u8)).Message, StringComparison.Ordinal);
}
