using Engine.Scene;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>An icon beside a label.</summary>
public class UiIconedLabel : Component
{
    public Image? Icon { get; set; }

    public Text? Label { get; set; }
}
