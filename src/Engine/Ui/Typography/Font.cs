namespace Engine.Ui.Typography;

/// <summary>
/// A typeface as a fallback chain of font files: each character is drawn with the first file that has it. The
/// drawing backend loads the files and the glyphs that texts use.
/// </summary>
public sealed class Font
{
    private static int _nextId;

    public Font(string name, IReadOnlyList<string> files)
    {
        Name = name;
        Files = files;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Full paths of the font files, in fallback order; missing files are skipped when drawing.</summary>
    public IReadOnlyList<string> Files { get; }

    public override string ToString() => Name;
}
