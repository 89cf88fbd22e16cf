using Engine.Ui.Widgets;

namespace Engine.Ui.Style;

/// <summary>A toggle and the label on it, as a builder made them.</summary>
public readonly record struct LabelledToggle(Toggle Toggle, Text Label);
