namespace Engine.Audio.Synthesis;

/// <summary>Loudness over a note: rise, fall to the sustain level, hold, and a release after the note's length.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.004f, 0.12f, 0.25f, 0.12f);
    public static readonly Envelope Blip = new(0.002f, 0.05f, 0f, 0.02f);
    public static readonly Envelope Pad = new(0.4f, 0.6f, 0.7f, 0.9f);
    public static readonly Envelope Swell = new(0.08f, 0.2f, 0.6f, 0.25f);

    /// <summary>Gain at <paramref name="time"/> seconds into a note held for <paramref name="length"/> seconds.</summary>
    public float At(float time, float length)
    {
        if (time < 0f)
        {
            return 0f;
        }

        if (time >= length)
        {
            var releaseStart = Held(length);
            return Release <= 0f ? 0f : Math.Max(0f, releaseStart * (1f - (time - length) / Release));
        }

        return Held(time);
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        time -= Attack;
        return time < Decay ? 1f + (Sustain - 1f) * (time / Decay) : Sustain;
    }
}
