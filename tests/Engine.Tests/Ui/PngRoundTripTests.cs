/*
 * Checks the PNG encoder and decoder against each other, and the decoder alone against hand-made
 * and broken files. The round trip cannot choose row filters, so Build assembles a file from
 * already filtered rows, using Chunk for the framing and Crc for the checksums. The refusal tests
 * expect an InvalidDataException whose message gives the reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Tests.Ui;

public sealed class PngRoundTripTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Encoded_images_decode_to_the_same_pixels(bool withAlpha)
    {
        var texture = new Texture(5, 3, name: "t");
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                texture.SetPixel(x, y, Color.FromBytes((byte)(x * 50), (byte)(y * 80), (byte)(x + y), withAlpha ? (byte)(40 * x) : (byte)255));
            }
        }

        // Without alpha the source pixels are set to 255, so the decoded pixels can still match in
        // full.
        var decoded = PngDecoder.Decode(PngEncoder.Encode(texture, withAlpha));

        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void Every_row_filter_is_undone()
    {
        // One grey-and-alpha row per filter type, with the sub, up, average and Paeth predictions to undo.
        byte[][] rows =
        [
            [0, 10, 255, 20, 255],
            [1, 10, 255, 10, 0],
            [2, 0, 0, 0, 0],
            [3, 5, 128, 10, 0],
            [4, 1, 0, 1, 0],
        ];
        var png = Build(width: 2, height: 5, colorType: 4, rows);

        var texture = PngDecoder.Decode(png);

        // Two bytes make a pixel, so predictions look two bytes back. In the average row, 5 + (0 +
        // 10) / 2 = 10 and 10 + (10 + 20) / 2 = 25. In the Paeth row the byte above wins both
        // times: 1 + 10 = 11 and 1 + 25 = 26.
        byte[] expectedGrey = [10, 20, 10, 20, 10, 20, 10, 25, 11, 26];
        for (var i = 0; i < expectedGrey.Length; i++)
        {
            Assert.Equal(expectedGrey[i], texture.Pixels[i * 4]);
        }
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "not a PNG")]
    public void Broken_files_are_refused_with_a_reason(byte[] file, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(file, "icon"));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_damaged_chunk_is_refused()
    {
        var png = PngEncoder.Encode(new Texture(2, 2));
        // Byte 20 lies in the IHDR data, after the 8-byte signature, length, type and width, so
        // the stored checksum no longer matches.
        png[20] ^= 0xFF;

        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png, "icon"));
        Assert.Contains("damaged", error.Message);
    }

    private static byte[] Build(int width, int height, byte colorType, byte[][] rows)
    {
        using var raw = new MemoryStream();
        // The zlib stream has to be disposed before raw is read, or the end of the compressed data
        // would be missing.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            foreach (var row in rows)
            {
                zlib.Write(row);
            }
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = colorType;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data. Both are
    /// big-endian.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        var number = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        output.Write(number);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeBytes.Concat(data).ToArray()));
        output.Write(number);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: starts with all bits set, shifts right, and is inverted at
    /// the end.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in data)
        {
            crc ^= value;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
