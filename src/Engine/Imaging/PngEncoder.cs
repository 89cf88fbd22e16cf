/*
 * Builds a PNG in memory with just three chunks: header, image data and end. Encode lays the
 * pixels out in rows, compresses them whole and passes each part to WriteChunk, which adds the
 * length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.Imaging;

/// <summary>Writes textures as 8-bit PNG images, RGBA or RGB (for screenshots without alpha).</summary>
public static class PngEncoder
{
    public static byte[] Encode(Texture texture, bool withAlpha = true)
    {
        var channels = withAlpha ? 4 : 3;
        var rowBytes = texture.Width * channels;
        var raw = new byte[(rowBytes + 1) * texture.Height];
        for (var y = 0; y < texture.Height; y++)
        {
            var target = y * (rowBytes + 1);
            // Filter 0 marks the row as stored unchanged, so the pixel bytes follow as they are.
            raw[target] = 0;
            for (var x = 0; x < texture.Width; x++)
            {
                var source = (y * texture.Width + x) * 4;
                // With three channels the copy stops before the alpha byte, while source still
                // steps by four.
                texture.Pixels.AsSpan(source, channels).CopyTo(raw.AsSpan(target + 1 + x * channels));
            }
        }

        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)texture.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)texture.Height);
        header[8] = 8;
        header[9] = (byte)(withAlpha ? 6 : 2);
        WriteChunk(output, "IHDR"u8, header);
        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(raw);
            }

            // The compressor must be disposed first, as that writes out its last bytes. GetBuffer
            // can be longer than the data, hence the cut to Length.
            WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }

        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        output.Write(number);
        output.Write(type);
        output.Write(data);
        // Chains the checksum over type and data, leaving out the length.
        var crc = Crc32.Update(Crc32.Update(0, type), data);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }
}
