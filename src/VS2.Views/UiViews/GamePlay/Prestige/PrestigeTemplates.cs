using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

/// <summary>The templates of the pop-ups that carry the colony to its next planet.</summary>
public static class PrestigeTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiPrestigeDetailPopView>();
        ViewTemplates.Register<UiCreatePlanetAniPopView>();
        ViewTemplates.Register<UiUnlockCardsListPopView>();
    }
}
