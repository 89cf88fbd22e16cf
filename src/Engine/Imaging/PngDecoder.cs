/*
 * Turns the bytes of a PNG file into an RGBA texture in three passes. Decode walks the chunks,
 * checks each checksum and gathers the header, the palette data and the joined image data. Inflate
 * then unpacks that data into rows that each start with a filter byte, Unfilter undoes the row
 * filters in place, and ToRgba widens each pixel to four bytes. The order matters: the row layout
 * comes from the header, and pixels mean nothing until their row is unfiltered. Input that breaks
 * a check ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.Imaging;

/// <summary>
/// Reads PNG images into RGBA textures: grey, grey with alpha, RGB, RGBA and palette images (with transparency) of
/// 8 bits per channel, and palette and grey images of 1, 2 and 4 bits; not interlaced. Anything else is refused with
/// a message that says why.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static Texture Decode(ReadOnlySpan<byte> file, string name = "")
    {
        // The smallest accepted length is the 8-byte signature plus one empty chunk: 4 bytes each
        // for length, type and checksum. Testing the length first keeps the slice within the file.
        if (file.Length < Signature.Length + 12 || !file[..8].SequenceEqual(Signature))
        {
            throw new InvalidDataException($"'{name}' is not a PNG file");
        }

        var header = default(Header);
        var palette = Array.Empty<byte>();
        var transparency = Array.Empty<byte>();
        using var compressed = new MemoryStream();
        var offset = 8;
        while (offset + 12 <= file.Length)
        {
            // A stored length of 2^31 or more becomes negative in this cast, which the next check
            // refuses.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
            if (length < 0 || offset + 12 + length > file.Length)
            {
                throw new InvalidDataException($"'{name}' has a truncated chunk");
            }

            var type = file.Slice(offset + 4, 4);
            var data = file.Slice(offset + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file[(offset + 8 + length)..]);
            // The checksum covers the type and the data but not the length field, hence length + 4
            // bytes from offset + 4. It is checked for chunks of unknown type too, which are then
            // skipped.
            if (Crc32.Update(0, file.Slice(offset + 4, length + 4)) != crc)
            {
                throw new InvalidDataException($"'{name}' has a damaged {System.Text.Encoding.ASCII.GetString(type)} chunk");
            }

            if (type.SequenceEqual("IHDR"u8))
            {
                header = Header.Read(data, name);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // Image data may be split over several chunks at any byte, so the pieces are
                // joined here and inflated as one stream.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                // Bytes after the end chunk are ignored. The loop also ends when fewer than 12
                // bytes remain, so a file without an end chunk still goes on to decoding.
                break;
            }

            offset += 12 + length;
        }

        // Header.Read refuses widths below 1, so a zero width can only be the default value,
        // meaning no header chunk was met.
        if (header.Width == 0)
        {
            throw new InvalidDataException($"'{name}' has no image header");
        }

        var raw = Inflate(compressed, header, name);
        Unfilter(raw, header);
        return new Texture(header.Width, header.Height, ToRgba(raw, header, palette, transparency, name), name);
    }

    private static byte[] Inflate(MemoryStream compressed, Header header, string name)
    {
        // Each row takes one filter byte besides its pixels. The product is computed as a long so
        // that the size check sees the true value before the array is allocated.
        var expected = (long)header.Height * (header.RowBytes + 1);
        if (expected > int.MaxValue)
        {
            throw new InvalidDataException($"'{name}' is too large");
        }

        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new byte[expected];
        var read = 0;
        // A single Read may return fewer bytes than asked for, so it repeats until the buffer is
        // full. Inflated data beyond the expected size is not read.
        while (read < raw.Length)
        {
            var count = zlib.Read(raw, read, raw.Length - read);
            if (count == 0)
            {
                throw new InvalidDataException($"'{name}' has less image data than its size needs");
            }

            read += count;
        }

        return raw;
    }

    private static void Unfilter(byte[] raw, Header header)
    {
        var stride = header.RowBytes + 1;
        // Filters work on bytes, not pixels: the left neighbour is one whole pixel back, or one
        // byte back when a pixel is smaller than a byte. RGB gives 3, 1-bit grey gives 1.
        var bpp = Math.Max(1, header.BitsPerPixel / 8);
        for (var y = 0; y < header.Height; y++)
        {
            var row = raw.AsSpan(y * stride + 1, header.RowBytes);
            // The row above has already been unfiltered, as the filters need. The first row has
            // none, and its missing neighbours count as 0.
            var previous = y == 0 ? Span<byte>.Empty : raw.AsSpan((y - 1) * stride + 1, header.RowBytes);
            var filter = raw[y * stride];
            for (var x = 0; x < row.Length; x++)
            {
                var left = x >= bpp ? row[x - bpp] : 0;
                var up = previous.IsEmpty ? 0 : previous[x];
                var upLeft = x >= bpp && !previous.IsEmpty ? previous[x - bpp] : 0;
                // Sums wrap modulo 256 through the byte cast: 200 + 100 gives 44. Writing back
                // into row is what lets the next bytes see the restored left neighbour.
                row[x] = filter switch
                {
                    0 => row[x],
                    1 => (byte)(row[x] + left),
                    2 => (byte)(row[x] + up),
                    3 => (byte)(row[x] + ((left + up) >> 1)),
                    4 => (byte)(row[x] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}"),
                };
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is nearest to left + up - upper left, ties going
    /// in that order. For 50, 60, 50 the estimate is 60, so up wins; for 10, 20, 15 it is 15, so
    /// upper left wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, Header header, byte[] palette, byte[] transparency, string name)
    {
        var pixels = new byte[header.Width * header.Height * 4];
        var stride = header.RowBytes + 1;
        for (var y = 0; y < header.Height; y++)
        {
            var row = raw.AsSpan(y * stride + 1, header.RowBytes);
            for (var x = 0; x < header.Width; x++)
            {
                var o = (y * header.Width + x) * 4;
                switch (header.ColorType)
                {
                    case 0:
                        var grey = Sample(row, x, header.BitDepth);
                        pixels[o] = pixels[o + 1] = pixels[o + 2] = grey;
                        pixels[o + 3] = 255;
                        break;
                    case 2:
                        pixels[o] = row[x * 3];
                        pixels[o + 1] = row[x * 3 + 1];
                        pixels[o + 2] = row[x * 3 + 2];
                        pixels[o + 3] = 255;
                        break;
                    case 3:
                        var index = Index(row, x, header.BitDepth);
                        // A palette entry is three bytes, so the index is valid only if its last
                        // byte, index * 3 + 2, exists. A missing palette fails here at the first
                        // pixel.
                        if (index * 3 + 2 >= palette.Length)
                        {
                            throw new InvalidDataException($"'{name}' uses a colour outside its palette");
                        }

                        pixels[o] = palette[index * 3];
                        pixels[o + 1] = palette[index * 3 + 1];
                        pixels[o + 2] = palette[index * 3 + 2];
                        // The transparency table may be shorter than the palette; entries past its
                        // end are opaque.
                        pixels[o + 3] = index < transparency.Length ? transparency[index] : (byte)255;
                        break;
                    case 4:
                        pixels[o] = pixels[o + 1] = pixels[o + 2] = row[x * 2];
                        pixels[o + 3] = row[x * 2 + 1];
                        break;
                    // Only colour type 6 gets here, since Header.Read refuses the rest; its bytes
                    // are already in RGBA order.
                    default:
                        row.Slice(x * 4, 4).CopyTo(pixels.AsSpan(o, 4));
                        break;
                }
            }
        }

        return pixels;
    }

    /// <summary>
    /// Pixels below 8 bits are packed from the high bits down. At 2 bits, x = 5 is the second pixel
    /// of byte 1: shift 8 - 2 * 2 = 4, mask 3.
    /// </summary>
    private static int Index(ReadOnlySpan<byte> row, int x, int bits)
    {
        if (bits == 8)
        {
            return row[x];
        }

        var perByte = 8 / bits;
        var shift = 8 - bits * (x % perByte + 1);
        return (row[x / perByte] >> shift) & ((1 << bits) - 1);
    }

    /// <summary>
    /// Stretches a grey level to the full byte range, so the highest level becomes 255: at 2 bits,
    /// level 2 becomes 2 * 255 / 3 = 170.
    /// </summary>
    private static byte Sample(ReadOnlySpan<byte> row, int x, int bits) =>
        bits == 8 ? row[x] : (byte)(Index(row, x, bits) * 255 / ((1 << bits) - 1));

    private readonly record struct Header(int Width, int Height, int BitDepth, int ColorType)
    {
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

        public int BitsPerPixel => Channels * BitDepth;

        /// <summary>
        /// Rounds up to whole bytes, as each row starts on a byte boundary: 10 pixels of 1 bit take
        /// 2 bytes.
        /// </summary>
        public int RowBytes => (Width * BitsPerPixel + 7) / 8;

        public static Header Read(ReadOnlySpan<byte> data, string name)
        {
            if (data.Length < 13)
            {
                throw new InvalidDataException($"'{name}' has a short image header");
            }

            var width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
            var height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
            var header = new Header(width, height, data[8], data[9]);
            var supported = header.ColorType switch
            {
                0 or 3 => header.BitDepth is 1 or 2 or 4 or 8,
                2 or 4 or 6 => header.BitDepth == 8,
                _ => false,
            };
            if (!supported)
            {
                throw new InvalidDataException($"'{name}' uses colour type {header.ColorType} at {header.BitDepth} bits, which is not supported");
            }

            if (data[12] != 0)
            {
                throw new InvalidDataException($"'{name}' is interlaced, which is not supported");
            }

            // Sizes from 2^31 up arrive here as negative numbers. The limit of 67,108,864 pixels
            // keeps the RGBA array at 268,435,456 bytes or less, within int arithmetic.
            if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024)
            {
                throw new InvalidDataException($"'{name}' has an unusable size {width}x{height}");
            }

            return header;
        }
    }
}
