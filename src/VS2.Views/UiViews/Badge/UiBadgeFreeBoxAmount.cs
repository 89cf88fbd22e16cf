/*
 * Shows a count on the same dot sprite as the red dot badge, built without a text key because
 * ShowNumber writes the label, at creation and whenever AddBadge finds the badge already there.
 */
using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>How many free boxes wait to be opened.</summary>
public sealed class UiBadgeFreeBoxAmount : UiBadgeWithText, IViewTemplate<UiBadgeFreeBoxAmount>
{
    public static UiBadgeFreeBoxAmount BuildTemplate() => Build<UiBadgeFreeBoxAmount>(new Vector2(56, 56), InterfaceIcons.BadgeDot);

    protected override void ShowContent(string? infoKey, UiBadgeAmount.EType amountType, int amount) => ShowNumber(amount);

    protected override void ShowAgain(UiBadgeAmount.EType amountType, int amount) => ShowNumber(amount);
}
