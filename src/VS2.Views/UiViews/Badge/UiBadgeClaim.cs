using System.Numerics;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A "claim" label: there is something to take.</summary>
public sealed class UiBadgeClaim : UiBadge, IViewTemplate<UiBadgeClaim>
{
    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    public static UiBadgeClaim BuildTemplate()
    {
        var (badge, _) = BadgeTemplate.Build<UiBadgeClaim>(new Vector2(156, 56), InterfaceIcons.BadgeLabel);
        badge.TextInfo = BadgeTemplate.Label(badge, 26);
        L10NText.Bind(badge.TextInfo, "BADGE_TEXT_CLAIM");
        return badge;
    }
}
