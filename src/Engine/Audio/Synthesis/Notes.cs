/*
 * Turns a note name into hertz by counting semitones from A4: a letter in either case, an optional
 * accidental, then an octave number. Malformed names throw FormatException.
 */
using System.Globalization;

namespace Engine.Audio.Synthesis;

/// <summary>Equal-tempered pitches of note names, A4 = 440 Hz.</summary>
public static class Notes
{
    public static float Frequency(string note)
    {
        if (note.Length < 2)
        {
            throw new FormatException($"'{note}' is not a note name");
        }

        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => -9,
            'D' => -7,
            'E' => -5,
            'F' => -4,
            'G' => -2,
            'A' => 0,
            'B' => 2,
            _ => throw new FormatException($"'{note}' is not a note name"),
        };
        var index = 1;
        if (note[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (note[index] == 'b')
        {
            semitone--;
            index++;
        }

        // A bare "C#" leaves an empty span here, which fails to parse and throws.
        if (!int.TryParse(note.AsSpan(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{note}' has no octave");
        }

        // "Eb3" gives -5 - 1 - 12 = -18 semitones, so 440 * 2^(-1.5), about 155.6 Hz.
        return 440f * MathF.Pow(2f, (semitone + (octave - 4) * 12) / 12f);
    }
}
