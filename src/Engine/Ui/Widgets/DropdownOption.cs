using Engine.Ui.Sprites;

namespace Engine.Ui.Widgets;

/// <summary>One choice of a dropdown: its text and an optional image.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
