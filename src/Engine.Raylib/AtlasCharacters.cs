namespace Engine.Raylib;

/// <summary>
/// The characters one glyph atlas holds and whether it must be rebuilt for new ones. An atlas of a font's main file
/// starts with printable ASCII and takes the Cyrillic block whole with its first letter: a Russian text rebuilds the
/// atlas once, and an English one never rasterises Cyrillic. Other files take characters one by one.
/// </summary>
internal sealed class AtlasCharacters
{
    private const int FirstCyrillic = 0x400;
    private const int EndCyrillic = 0x460;

    private readonly HashSet<int> _codepoints = [];
    private readonly bool _mainFile;

    public AtlasCharacters(bool mainFile)
    {
        _mainFile = mainFile;
        if (mainFile)
        {
            AddRange(32, 127);
        }
    }

    public bool NeedsRebuild { get; private set; }

    /// <summary>Adds a character (with its block); true when it was new, so the atlas must be rebuilt.</summary>
    public bool Want(int codepoint)
    {
        if (_codepoints.Contains(codepoint))
        {
            return false;
        }

        if (_mainFile && codepoint is >= FirstCyrillic and < EndCyrillic)
        {
            AddRange(FirstCyrillic, EndCyrillic);
        }
        else
        {
            _codepoints.Add(codepoint);
            NeedsRebuild = true;
        }

        return true;
    }

    public int[] ToArray() => [.. _codepoints];

    public void MarkBuilt() => NeedsRebuild = false;

    private void AddRange(int start, int end)
    {
        for (var c = start; c < end; c++)
        {
            _codepoints.Add(c);
        }

        NeedsRebuild = true;
    }
}
