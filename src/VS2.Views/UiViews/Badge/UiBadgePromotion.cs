using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A promotion label in the player's language, from the key it is added with.</summary>
public sealed class UiBadgePromotion : UiBadgeWithText, IViewTemplate<UiBadgePromotion>
{
    public static readonly Vector2 Size = new(224, 52);

    public static UiBadgePromotion BuildTemplate() => Build<UiBadgePromotion>(Size, InterfaceIcons.BadgePromotion);

    protected override void ShowContent(string? infoKey, UiBadgeAmount.EType amountType, int amount)
    {
        if (!string.IsNullOrWhiteSpace(infoKey))
        {
            L10NText.Bind(TextInfo, infoKey);
        }
    }
}
