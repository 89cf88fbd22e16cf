using System.Text;
using Engine.Diagnostics;

namespace Engine.Ui.Typography;

/// <summary>
/// The files of each font's fallback chain, and for each character the first file that has it. A file is read only
/// when a character gets past the files before it: the large fallbacks (CJK) stay unread while texts need only the
/// first. Files that are missing or unreadable are skipped with one warning.
/// </summary>
public sealed class FontFaces : ITextMeasurer
{
    private readonly Dictionary<int, FaceChain> _chains = [];
    private readonly Dictionary<(int Font, int Codepoint), int> _choice = [];

    /// <summary>The face at this place in the font's chain, read on first use (null when the file could not be loaded).</summary>
    public TrueTypeFace? Face(Font font, int index) => ChainOf(font).Face(index);

    /// <summary>The index in the chain of the file that draws the character (the first loaded file when none has it).</summary>
    public int FaceFor(Font font, int codepoint)
    {
        if (_choice.TryGetValue((font.Id, codepoint), out var index))
        {
            return index;
        }

        var chain = ChainOf(font);
        index = -1;
        for (var i = 0; i < chain.Length; i++)
        {
            if (chain.Face(i) is not { } face)
            {
                continue;
            }

            if (face.HasGlyph(codepoint))
            {
                index = i;
                break;
            }

            if (index < 0)
            {
                index = i;
            }
        }

        _choice.Add((font.Id, codepoint), index);
        return index;
    }

    /// <summary>The advance of one character at the size, or an approximation when no file could be loaded.</summary>
    public float Advance(Font font, int codepoint, float size)
    {
        var index = FaceFor(font, codepoint);
        if (index < 0)
        {
            return codepoint < 0x10000 && TextScript.IsWide((char)codepoint) ? size : size * 0.55f;
        }

        return ChainOf(font).Face(index)!.Advance(codepoint) * size;
    }

    public float MeasureText(Font font, ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var consumed);
            width += Advance(font, rune.Value, size);
            text = text[consumed..];
        }

        return width;
    }

    private FaceChain ChainOf(Font font)
    {
        if (!_chains.TryGetValue(font.Id, out var chain))
        {
            chain = new FaceChain(font.Files);
            _chains.Add(font.Id, chain);
        }

        return chain;
    }

    private sealed class FaceChain(IReadOnlyList<string> files)
    {
        private readonly TrueTypeFace?[] _faces = new TrueTypeFace?[files.Count];
        private readonly bool[] _tried = new bool[files.Count];

        public int Length => _faces.Length;

        public TrueTypeFace? Face(int index)
        {
            if (!_tried[index])
            {
                _tried[index] = true;
                _faces[index] = TryLoad(files[index]);
            }

            return _faces[index];
        }

        private static TrueTypeFace? TryLoad(string path)
        {
            if (!File.Exists(path))
            {
                EngineConsole.Warning($"Font file '{path}' is missing; its characters fall back to the next font");
                return null;
            }

            try
            {
                return TrueTypeFace.Load(File.ReadAllBytes(path));
            }
            catch (Exception error) when (error is IOException or InvalidDataException or ArgumentOutOfRangeException or UnauthorizedAccessException)
            {
                EngineConsole.Warning($"Font file '{path}' could not be read: {error.Message}");
                return null;
            }
        }
    }
}
