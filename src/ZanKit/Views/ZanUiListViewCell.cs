using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>A generic list cell with a title, details and an icon.</summary>
public class ZanUiListViewCell : ZanView
{
    public Text? TextTitle { get; set; }

    public Text? TextDetails { get; set; }

    public Image? ImageIcon { get; set; }
}
