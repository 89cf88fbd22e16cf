namespace Engine.Ui.Typography;

/// <summary>Facts about characters that line breaking and measuring need.</summary>
public static class TextScript
{
    /// <summary>CJK ideographs, kana, hangul and full-width forms: drawn an em wide, breakable between any two.</summary>
    public static bool IsWide(char character) =>
        character is >= '\u1100' and <= '\u11FF'
            or >= '\u2E80' and <= '\u9FFF'
            or >= '\uAC00' and <= '\uD7AF'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>Closing marks, small kana and the prolonged sound mark: a wrapped line never starts with one.</summary>
    public static bool IsNoBreakBefore(char character) =>
        ClosingMarks.Contains(character);

    /// <summary>Opening brackets and quotes: a wrapped line never ends with one.</summary>
    public static bool IsNoBreakAfter(char character) =>
        OpeningMarks.Contains(character);

    private const string ClosingMarks =
        "、。，．：；？！）」』】〕〉》〗〙〛｝］｠〞ー～…‥・ゝゞヽヾ々〻"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
        + ",.:;?!)]}%’”»";

    private const string OpeningMarks = "（「『【〔〈《〖〘〚｛［｟〝‘“«([{";
}
