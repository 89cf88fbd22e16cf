/*
 * Builds a label whose text key is bound in the template, so the key and amount given to AddBadge
 * change nothing on it.
 */
using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A "new" label.</summary>
public sealed class UiBadgeNew : UiBadgeWithText, IViewTemplate<UiBadgeNew>
{
    public static readonly Vector2 Size = new(132, 52);

    public static UiBadgeNew BuildTemplate() => Build<UiBadgeNew>(Size, InterfaceIcons.BadgeLabel, "BADGE_TEXT_NEW");
}
