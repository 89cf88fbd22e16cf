/*
 * Shows a collectible count on one of two backgrounds. BuildTemplate stores both sprites on the
 * badge; creation and each later refresh through UiBadge.AddBadge then end in ShowAgain, which
 * picks the background and writes the number.
 */
using System.Numerics;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>How many things can be collected, on a background that tells science from other resources.</summary>
public sealed class UiBadgeAmount : UiBadgeWithText, IViewTemplate<UiBadgeAmount>
{
    /// <summary>What is counted, told apart by the background.</summary>
    public enum EType
    {
        NormalRes = 0,
        Sci = 1,
    }

    [TemplateRef]
    public Image ImgBg { get; set; } = null!;

    [TemplateRef]
    public Sprite SprRes { get; set; } = null!;

    [TemplateRef]
    public Sprite SprSci { get; set; } = null!;

    public static UiBadgeAmount BuildTemplate()
    {
        var badge = Build<UiBadgeAmount>(new Vector2(96, 48), InterfaceIcons.BadgeAmountRes);
        badge.ImgBg = badge.SceneObject.GetComponent<Image>()!;
        badge.SprRes = SpriteHelper.SpriteUiByPath(InterfaceIcons.BadgeAmountRes);
        badge.SprSci = SpriteHelper.SpriteUiByPath(InterfaceIcons.BadgeAmountSci);
        return badge;
    }

    protected override void ShowContent(string? infoKey, EType amountType, int amount) => ShowAgain(amountType, amount);

    protected override void ShowAgain(EType amountType, int amount)
    {
        // Set on each call, because a badge kept on its parent may be asked for the other type;
        // any value but Sci gets the resource background.
        ImgBg.Sprite = amountType == EType.Sci ? SprSci : SprRes;
        // An unchanged amount is not written again, so a change of type alone swaps only the
        // picture.
        ShowNumber(amount);
    }
}
