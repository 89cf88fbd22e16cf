using System.Numerics;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A promotion label in the player's language, from the key it is added with.</summary>
public sealed class UiBadgePromotion : UiBadge, IViewTemplate<UiBadgePromotion>
{
    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    public static UiBadgePromotion BuildTemplate()
    {
        var (badge, _) = BadgeTemplate.Build<UiBadgePromotion>(new Vector2(168, 60), InterfaceIcons.BadgePromotion);
        badge.TextInfo = BadgeTemplate.Label(badge, 26);
        return badge;
    }

    protected override void ShowContent(string? infoKey, UiBadgeAmount.EType amountType, int amount)
    {
        if (!string.IsNullOrWhiteSpace(infoKey))
        {
            L10NText.Bind(TextInfo, infoKey);
        }
    }
}
