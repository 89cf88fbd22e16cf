using System.Text;
using Engine.Ui.Typography;

namespace Engine.Tests.Ui;

/// <summary>Wrapped lines follow the usual CJK rules: closing marks never start a line, opening marks never end one.</summary>
public sealed class LineBreakTests
{
    // Every character is one unit wide, so a width of n fits n characters.
    [Theory]
    [InlineData("中文字", 2, "中文|字")]
    [InlineData("中文字。", 3, "中文|字。")]
    [InlineData("你好，世界！", 2, "你|好，|世|界！")]
    [InlineData("他说「好」", 3, "他说|「好」")]
    [InlineData("中文)", 2, "中|文)")]
    [InlineData("对。」下", 2, "对。」|下")]
    [InlineData("メラー", 2, "メ|ラー")]
    [InlineData("ok。好", 2, "ok。|好")]
    [InlineData("aa bb", 3, "aa|bb")]
    public void WrappedLinesKeepPunctuationWithItsCharacter(string text, int width, string lines)
    {
        var layout = new TextLayout();

        layout.Build(text, richText: false, FontLibrary.Regular, FontLibrary.Bold, 1f, width, wrap: true, new UnitMeasurer());

        Assert.Equal(lines, Lines(text, layout));
    }

    // A wrapped line is as wide as its words, so it centres on them and fits a box exactly its width.
    [Fact]
    public void AWrappedLineLeavesOutTheSpaceItBrokeAt()
    {
        var layout = new TextLayout();

        layout.Build("aaa bbb", richText: false, FontLibrary.Regular, FontLibrary.Bold, 1f, 5f, wrap: true, new UnitMeasurer());

        Assert.Equal([3f, 3f], layout.LineWidths);
        Assert.Equal(3f, layout.WidestLine);
    }

    private static string Lines(string text, TextLayout layout)
    {
        var lines = new StringBuilder[layout.LineCount];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = new StringBuilder();
        }

        foreach (var segment in layout.Segments)
        {
            lines[segment.Line].Append(text, segment.Start, segment.Length);
        }

        return string.Join('|', lines.Select(l => l.ToString().Trim()));
    }

    private sealed class UnitMeasurer : ITextMeasurer
    {
        public float MeasureText(Font font, ReadOnlySpan<char> text, float size) => text.Length * size;
    }
}
