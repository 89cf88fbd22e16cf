/*
 * Checks glyph coverage, character widths and the fallback from one font file to the next, using
 * real font files. One comes from FontLibrary.FontsFolder, the other is a CJK collection at a
 * fixed system path, so the tests that use it need that font installed there. TrueTypeFace loads a
 * single file's bytes, while FontFaces chooses among the files of a Font for each character.
 * CapturedWarnings collects console messages, which show when a file was tried and failed.
 */
using Engine.Diagnostics;
using Engine.Ui.Typography;

namespace Engine.Tests.Ui;

public sealed class FontFacesTests
{
    private const string SystemCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    private static readonly string Shipped = Path.Combine(FontLibrary.FontsFolder, "NotoSans-Regular.ttf");

    [Theory]
    [InlineData('A', true)]
    [InlineData('Ж', true)]
    [InlineData('×', true)]
    [InlineData('中', false)]
    public void The_shipped_font_covers_latin_and_cyrillic_but_not_cjk(char character, bool covered)
    {
        var face = TrueTypeFace.Load(File.ReadAllBytes(Shipped));

        Assert.Equal(covered, face.HasGlyph(character));
    }

    [Fact]
    public void Advances_follow_the_glyph_widths()
    {
        var face = TrueTypeFace.Load(File.ReadAllBytes(Shipped));

        Assert.InRange(face.Advance('i'), 0.1f, face.Advance('W'));
        // The range fits an advance given as a fraction of the font size, not in pixels.
        Assert.InRange(face.Advance('W'), 0.5f, 1.2f);
    }

    [Fact]
    public void Characters_fall_back_along_the_chain_and_missing_files_are_skipped()
    {
        using var warnings = new CapturedWarnings();
        // Results are positions in this list, and the missing file keeps position 0, so the first
        // usable face is 1.
        var font = new Font("test", ["/nowhere/missing.ttf", Shipped, SystemCjk]);
        var faces = new FontFaces();

        Assert.Equal(1, faces.FaceFor(font, 'Я'));
        Assert.Equal(2, faces.FaceFor(font, '星'));
        // A private-use character: the answer has to be the first face that loads, not the missing
        // file.
        Assert.Equal(1, faces.FaceFor(font, '\uE000'));
        // Several lookups pass the missing file but only one warning appears, so a failed load is
        // remembered.
        Assert.Single(warnings.Lines, w => w.Contains("missing.ttf", StringComparison.Ordinal));
        Assert.Equal(faces.Advance(font, 'a', 20f) * 2f, faces.MeasureText(font, "aa", 20f), 3);
    }

    [Fact]
    public void A_fallback_file_is_read_only_once_a_character_needs_it()
    {
        using var warnings = new CapturedWarnings();
        var font = new Font("test", [Shipped, "/nowhere/fallback.ttf"]);
        var faces = new FontFaces();

        faces.MeasureText(font, "Ab Жж", 20f);
        Assert.Empty(warnings.Lines);

        // No usable face has this character, so the lookup tries the fallback, warns and settles
        // for the first face.
        Assert.Equal(0, faces.FaceFor(font, '星'));
        Assert.Equal(0, faces.FaceFor(font, '中'));
        Assert.Single(warnings.Lines, w => w.Contains("fallback.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public void A_collection_face_is_handed_out_as_a_single_face_file()
    {
        var face = TrueTypeFace.Load(File.ReadAllBytes(SystemCjk));

        var single = TrueTypeFace.Load(face.AsSingleFaceFile());

        // A face inside a collection starts at some offset in the file; the extracted one has to
        // start at 0 and load by itself.
        Assert.NotEqual(0, face.FaceOffset);
        Assert.Equal(0, single.FaceOffset);
        Assert.True(single.HasGlyph('星'));
        Assert.Equal(face.Advance('星'), single.Advance('星'));
    }

    /// <summary>
    /// Replaces the static console sink while it lives. Nested captures have to be disposed in
    /// reverse order, or the wrong sink is put back.
    /// </summary>
    private sealed class CapturedWarnings : IConsoleSink, IDisposable
    {
        private readonly IConsoleSink _previous = EngineConsole.Sink;

        public CapturedWarnings() => EngineConsole.Sink = this;

        public List<string> Lines { get; } = [];

        public void Write(ConsoleLevel level, string message) => Lines.Add(message);

        public void Dispose() => EngineConsole.Sink = _previous;
    }
}
