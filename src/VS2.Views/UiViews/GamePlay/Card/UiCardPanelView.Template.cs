using Engine.Ui.Style;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardPanelView : IViewTemplate<UiCardPanelView>
{
    private const float OwnedLineHeight = 56f;

    /// <summary>The species' frame: the met count on a line of its own above the content slot, where the card list goes.</summary>
    public static UiCardPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiCardPanelView>(nameof(UiCardPanelView), SDText.MAIN_TAB_TITLE_CARD);
        var owned = MainTabPanelFrame.TopLine(frame, "Owned", OwnedLineHeight);
        view.TextUnlockInfo = UiBuilder.Label(owned, "", UiMetrics.CaptionSize, UiPalette.TextSecondary);
        view.GoContent = frame.Content.SceneObject;
        view.UiCardListView = UiCardListView.BuildTemplate();
        view.UiCardListView.SetParent(frame.Content.SceneObject);
        view.BtnClose = frame.Close;
        view.LockedView = frame.Locked!;
        return view;
    }
}
