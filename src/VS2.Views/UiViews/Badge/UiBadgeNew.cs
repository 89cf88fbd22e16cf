using System.Numerics;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A "new" label.</summary>
public sealed class UiBadgeNew : UiBadge, IViewTemplate<UiBadgeNew>
{
    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    public static UiBadgeNew BuildTemplate()
    {
        var (badge, _) = BadgeTemplate.Build<UiBadgeNew>(new Vector2(132, 52), InterfaceIcons.BadgeLabel);
        badge.TextInfo = BadgeTemplate.Label(badge, 26);
        L10NText.Bind(badge.TextInfo, "BADGE_TEXT_NEW");
        return badge;
    }
}
