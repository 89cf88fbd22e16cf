using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// Asks before spending a resource: its icon, the amount to spend and the player's own stock. Confirming only
/// reports it; the caller closes the pop-up.
/// </summary>
public partial class UiConsumeResConfirmPopupView : UiConfirmPopupView
{
    [TemplateRef]
    public Image ImgResIcon { get; set; } = null!;

    [TemplateRef]
    public UiResAmountView UiOwnedRes { get; set; } = null!;

    public static UiConsumeResConfirmPopupView Popup(Game game, string title, SNU res)
    {
        var view = CreateInstance<UiConsumeResConfirmPopupView>();
        view.TextTitle!.Value = title;
        view.SetupView(game, res);
        return PopOut(view, null, null);
    }

    public void SetupView(Game game, SNU res)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(res);
        if (SDR.Get(res.K) is { } row)
        {
            ImgResIcon.Sprite = SpriteHelper.SpriteRIcon(row);
        }

        TextContent!.Value = Utils.FormatIntAmount(res.V);
        UiOwnedRes.SetupView(game.GetOrCreateItem(res.K));
    }

    public override void OnButtonConfirm() => EmitEvent(new ZanViewEventConfirmed());
}
