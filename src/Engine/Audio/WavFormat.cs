/*
 * Converts between float samples and WAV bytes. Encode writes a fixed 44-byte header followed by
 * 16-bit mono samples. Decode walks the file's chunks, remembers the format from "fmt ", and at
 * the first "data" chunk passes the bytes to ReadSamples, which mixes them down to mono. Input it
 * can't use is reported as InvalidDataException with the clip's name.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>Reads and writes plain PCM WAV files (8/16-bit, mono or stereo in; 16-bit mono out).</summary>
public static class WavFormat
{
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own 8-byte header: 100 samples make 200 data bytes, a size
        // of 236 and a file of 244 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        Encoding.ASCII.GetBytes("WAVE", span[8..]);
        Encoding.ASCII.GetBytes("fmt ", span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, then bytes per frame below; both follow from one channel of two bytes
        // and must change with the sample layout.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast because a short would wrap: 1.5 scales to about
            // 49150, which would turn into a loud negative value instead of 32767.
            var value = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }

        return bytes;
    }

    /// <summary>Decodes a WAV file to a mono clip (stereo is averaged).</summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"'{name}' is not a WAV file");
        }

        int channels = 0, sampleRate = 0, bits = 0;
        var offset = 12;
        // Fewer than 8 leftover bytes can't hold a chunk header and are ignored.
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + size > file.Length)
            {
                throw new InvalidDataException($"WAV file '{name}' has a broken chunk");
            }

            // The fields read below reach 16 bytes into the body. A shorter "fmt " chunk is
            // skipped, leaving the zeros that the "data" check rejects.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(file[body..]) != 1)
                {
                    throw new InvalidDataException($"WAV file '{name}' is not plain PCM");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // This also catches a "data" chunk that comes before any "fmt ", as channels is
                // still 0.
                if (channels is < 1 or > 2 || (bits != 8 && bits != 16) || sampleRate <= 0)
                {
                    throw new InvalidDataException($"WAV file '{name}' has an unsupported format ({channels} channels, {bits} bits)");
                }

                return new AudioClip(name, ReadSamples(file.Slice(body, size), channels, bits), sampleRate);
            }

            // Chunks start on even offsets, so an odd size has a padding byte: a 5-byte body moves
            // on by 8 + 5 + 1 = 14.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"WAV file '{name}' has no sound data");
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, int channels, int bits)
    {
        var bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        var frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var sum = 0f;
            for (var channel = 0; channel < channels; channel++)
            {
                var at = (frame * channels + channel) * bytesPerSample;
                // 16-bit samples are signed, while 8-bit ones are unsigned around 128, so byte 0
                // becomes -1 and 255 about 0.99.
                sum += bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(data[at..]) / 32768f : (data[at] - 128) / 128f;
            }

            samples[frame] = sum / channels;
        }

        return samples;
    }
}
