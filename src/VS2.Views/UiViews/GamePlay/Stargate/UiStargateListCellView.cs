using System.Globalization;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

/// <summary>A multiplier to open the stargate with: what it does and its fuel price per hour.</summary>
public sealed partial class UiStargateListCellView : UiStargateOptionCellView<SDStargate>
{
    [TemplateRef]
    public Image ImgResIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextUnitPrice { get; set; } = null!;

    public override int UnlockLv => SD.UnlockLv;

    protected override string Desc => SD.Desc;

    protected override void RefreshDisplay()
    {
        // The price per hour is the one-hour opening's; without that row or its resource the price stays hidden.
        var price = SDStargateFormula.Get(SDStargateFormula.hour_1) is { } hour ? Game!.GetStargate(SD, hour)?.Cost : null;
        var resource = price is null ? null : SDR.Get(price.K);
        // A locked multiplier names its planet where its price goes.
        var shown = resource is not null && Game!.GetPrestige().Level >= UnlockLv;
        ImgResIcon.SceneObject.SetActive(shown);
        TextUnitPrice.SceneObject.SetActive(shown);
        if (resource is not null)
        {
            ImgResIcon.Sprite = SpriteHelper.SpriteRIcon(resource);
            TextUnitPrice.Value = Utils.SafeFormat(SDText.FORMAT_STARGATE_PRICE_UNIT.L(), price!.V.ToString("0", CultureInfo.InvariantCulture), SD.CostColor);
        }

        base.RefreshDisplay();
    }
}
