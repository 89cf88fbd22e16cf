using Engine.Scene;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.MainTab;

/// <summary>
/// A panel of the main tab bar: its close button asks the tab bar to close every tab, and until its feature opens
/// it shows the locked notice instead of its content.
/// </summary>
public abstract class UiMainTabPanelView : ZanView
{
    /// <summary>Where the panel's content goes; hidden while the feature is locked.</summary>
    [TemplateRef]
    public SceneObject GoContent { get; set; } = null!;

    [TemplateRef]
    public Button BtnClose { get; set; } = null!;

    /// <summary>Tells the tab bar to close every tab (the panel itself stays).</summary>
    public void HandleBtnCloseTab() => EmitEvent(new ZanViewEventClosed());

    protected override void Awake()
    {
        base.Awake();
        BtnClose.OnClick.AddListener(HandleBtnCloseTab);
    }
}
