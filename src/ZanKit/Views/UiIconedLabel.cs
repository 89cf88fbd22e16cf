using Engine.Scene;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>An icon beside a label.</summary>
public sealed class UiIconedLabel : Component
{
    public Image? Icon { get; set; }

    public Text? Label { get; set; }
}
