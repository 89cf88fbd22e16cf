/*
 * Registers three card views by type with ViewTemplates; the buff row is absent because the detail
 * pop-up builds its own.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>The templates of the card collection.</summary>
public static class CardTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiCardListView>();
        ViewTemplates.Register<UiCardDetailPopView>();
        ViewTemplates.Register<UiCardUpgradeAniView>();
    }
}
