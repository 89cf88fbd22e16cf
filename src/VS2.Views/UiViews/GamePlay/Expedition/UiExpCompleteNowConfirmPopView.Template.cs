/*
 * Builds the confirm pop-up from the shared game frame, which supplies title, content and close
 * button, and adds one price button whose parts become the view's BtnConfirm and TextCost. The
 * amount stays unset here, because the price belongs to an expedition and is written by SetupView.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

public sealed partial class UiExpCompleteNowConfirmPopView : IViewTemplate<UiExpCompleteNowConfirmPopView>
{
    /// <summary>The question over the confirm button that shows the gem price.</summary>
    public static UiExpCompleteNowConfirmPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiExpCompleteNowConfirmPopView>(nameof(UiExpCompleteNowConfirmPopView), new Vector2(860, 560));
        L10NText.Bind(view.TextTitle!, "TEXT_COMPLETE_NOW");
        L10NText.Bind(view.TextContent!, "DESC_EXP_COMPLETE_NOW_COST");
        view.GoClose = frame.Close!.SceneObject;
        var confirm = PriceButton.Build(frame.Panel.SceneObject, "BtnConfirm", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, 140));
        L10NText.Bind(confirm.Caption, "TEXT_CONFIRM");
        // Without a resource entry for the gems the button is built with no icon instead of
        // failing.
        confirm.Icon.Sprite = SDR.Get(Gems) is { } gems ? SpriteHelper.SpriteRIcon(gems) : null;
        view.BtnConfirm = confirm.Button;
        view.TextCost = confirm.Amount;
        return view;
    }
}
