using Engine.Rendering;

namespace Engine.Ui.Typography;

/// <summary>A stretch of visible characters of one style, as a range of the source string.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold);
