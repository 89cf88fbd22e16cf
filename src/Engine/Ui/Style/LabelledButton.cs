using Engine.Ui.Widgets;

namespace Engine.Ui.Style;

/// <summary>A button and the label on it, as a builder made them.</summary>
public readonly record struct LabelledButton(Button Button, Text Label);
