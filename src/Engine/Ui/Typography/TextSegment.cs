using Engine.Rendering;

namespace Engine.Ui.Typography;

/// <summary>A piece of one line in one style: a range of the source string, its colour and its place in the line.</summary>
public record struct TextSegment(int Start, int Length, int Line, float X, float Width, Color? Color, bool Bold);
