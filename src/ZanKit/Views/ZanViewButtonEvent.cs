using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>A button of a view with several buttons was pressed.</summary>
public class ZanViewButtonEvent : ZanViewEvent
{
    public Button? Button { get; set; }
}
