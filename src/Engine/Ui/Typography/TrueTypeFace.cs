/*
 * Reads glyph numbers and advance widths straight from the bytes of a font file, without parsing
 * outlines. Load picks the face, and the constructor locates the needed tables and one character
 * map, keeping only their offsets into the byte array. Every later query goes through GlyphIndex,
 * which searches that map by its format and answers 0 for a character the font lacks. Advance
 * turns the glyph number into a width and remembers it per character.
 */
using System.Buffers.Binary;

namespace Engine.Ui.Typography;

/// <summary>
/// The metrics of a TrueType/OpenType font file (the first face of a collection): which characters it has and
/// how far each advances. Advances are in units of the line height (ascent minus descent), the size convention
/// of our text.
/// </summary>
public sealed class TrueTypeFace
{
    private readonly byte[] _data;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _metricCount;
    private readonly int _cmapFormat;
    private readonly float _unitsPerLine;
    /// <summary>
    /// Keyed by character, not glyph, and independent of text size, since the stored value is a
    /// fraction of the line height.
    /// </summary>
    private readonly Dictionary<int, float> _advances = [];

    private TrueTypeFace(byte[] data, int faceOffset)
    {
        // Both assignments must come before the first FindTable call, which reads the bytes and
        // the face offset.
        _data = data;
        FaceOffset = faceOffset;
        var head = FindTable("head");
        var hhea = FindTable("hhea");
        _hmtx = FindTable("hmtx");
        var cmapTable = FindTable("cmap");
        if (head < 0 || hhea < 0 || _hmtx < 0 || cmapTable < 0)
        {
            throw new InvalidDataException("The font lacks one of the tables head, hhea, hmtx, cmap");
        }

        var ascent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        // Descent is signed and normally negative, so subtracting it adds its depth: 1000 and -200
        // give 1200. The minimum of 1 keeps Advance from dividing by zero.
        _unitsPerLine = Math.Max(1, ascent - descent);
        _metricCount = U16(hhea + 34);
        (_cmap, _cmapFormat) = ChooseCharacterMap(cmapTable);
    }

    /// <summary>Where the face's table directory starts in the file (non-zero inside collections).</summary>
    public int FaceOffset { get; }

    public static TrueTypeFace Load(byte[] data)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException("Too short for a font file");
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        // In a collection, the offset of the first face is stored at byte 12; a single-face file
        // has its directory at the start.
        var offset = tag == 0x74746366 ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12)) : 0;
        return new TrueTypeFace(data, offset);
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance of a character as a fraction of the line height.</summary>
    public float Advance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }

        var glyph = GlyphIndex(codepoint);
        // The table may hold fewer entries than there are glyphs; those past the end share the
        // last advance. With 3 entries, glyph 10 uses entry 2.
        var metric = Math.Min(glyph, _metricCount - 1);
        advance = U16(_hmtx + metric * 4) / _unitsPerLine;
        _advances.Add(codepoint, advance);
        return advance;
    }

    /// <summary>
    /// The file with this face's table directory moved to the start, for loaders that read only single-face
    /// files. Table offsets are absolute, so the tables themselves stay valid.
    /// </summary>
    public byte[] AsSingleFaceFile()
    {
        // Here the caller gets the face's own array, not a copy, so it must not write to it.
        if (FaceOffset == 0)
        {
            return _data;
        }

        var copy = (byte[])_data.Clone();
        // A directory is a 12-byte header plus 16 bytes per table: 172 bytes for 10 tables.
        var directoryLength = 12 + U16(FaceOffset + 4) * 16;
        Buffer.BlockCopy(_data, FaceOffset, copy, 0, directoryLength);
        return copy;
    }

    public int GlyphIndex(int codepoint)
    {
        if (_cmap < 0 || codepoint < 0)
        {
            return 0;
        }

        return _cmapFormat == 12 ? GlyphFromSegmentedCoverage(codepoint) : GlyphFromSegmentMapping(codepoint);
    }

    private int GlyphFromSegmentMapping(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        var segments = U16(_cmap + 6) / 2;
        var ends = _cmap + 14;
        // The extra 2 skips a padding field between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        int low = 0, high = segments - 1;
        // Segments are sorted by end code and don't overlap, which the binary search relies on. A
        // character in a gap between segments ends the loop and yields 0.
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var end = U16(ends + middle * 2);
            if (end < codepoint)
            {
                low = middle + 1;
                continue;
            }

            var start = U16(starts + middle * 2);
            if (start > codepoint)
            {
                high = middle - 1;
                continue;
            }

            var delta = U16(deltas + middle * 2);
            var rangeOffset = U16(rangeOffsets + middle * 2);
            if (rangeOffset == 0)
            {
                // The delta wraps at 16 bits, so a large one acts as a negative: 65 + 65507 masks
                // to 36.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts in bytes from its own place in the array, not from the start
            // of the table.
            var glyphAt = rangeOffsets + middle * 2 + rangeOffset + (codepoint - start) * 2;
            var glyph = glyphAt + 2 <= _data.Length ? U16(glyphAt) : 0;
            // Zero means no glyph and must stay zero, so the delta is not added to it.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private int GlyphFromSegmentedCoverage(int codepoint)
    {
        var groups = (int)U32(_cmap + 12);
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var group = _cmap + 16 + middle * 12;
            var start = U32(group);
            var end = U32(group + 4);
            if (codepoint < start)
            {
                high = middle - 1;
            }
            else if (codepoint > end)
            {
                low = middle + 1;
            }
            else
            {
                // Glyph numbers run on within a group: if it starts at character 19968 with glyph
                // 100, character 19970 gets 102.
                return (int)(U32(group + 8) + (codepoint - start));
            }
        }

        return 0;
    }

    // Prefers the full-Unicode map (format 12), then the basic-plane one (format 4).
    private (int Offset, int Format) ChooseCharacterMap(int cmap)
    {
        var count = U16(cmap + 2);
        var best = (Offset: -1, Format: 0);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(record);
            var encoding = U16(record + 2);
            var offset = cmap + (int)U32(record + 4);
            var format = U16(offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            if (format == 12)
            {
                // Nothing ranks above this format, so the search stops; a format 4 map is only
                // remembered, as a later record may still be format 12.
                return (offset, 12);
            }

            if (format == 4 && best.Offset < 0)
            {
                best = (offset, 4);
            }
        }

        // An offset of -1 means no usable map: the face still loads, but GlyphIndex reports every
        // character as missing.
        return best;
    }

    private int FindTable(string name)
    {
        var tables = U16(FaceOffset + 4);
        var wanted = BinaryPrimitives.ReadUInt32BigEndian([(byte)name[0], (byte)name[1], (byte)name[2], (byte)name[3]]);
        for (var i = 0; i < tables; i++)
        {
            var record = FaceOffset + 12 + i * 16;
            if (U32(record) == wanted)
            {
                // Table offsets count from the start of the file, even in a collection, so
                // FaceOffset is not added.
                return (int)U32(record + 8);
            }
        }

        return -1;
    }

    /// <summary>
    /// Font data is big-endian. An offset too near or past the end of the array throws
    /// ArgumentOutOfRangeException, which FontFaces catches while loading a file.
    /// </summary>
    private int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(offset));

    private uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(offset));
}
