/*
 * Builds a picture-only badge that overrides neither content hook, so adding it again to the same
 * parent leaves it unchanged.
 */
using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>The marker of the planet being played.</summary>
public sealed class UiBadgeCurPlanet : UiBadge, IViewTemplate<UiBadgeCurPlanet>
{
    public static UiBadgeCurPlanet BuildTemplate() => BadgeTemplate.Build<UiBadgeCurPlanet>(new Vector2(72, 72), InterfaceIcons.BadgeCurPlanet).Badge;
}
