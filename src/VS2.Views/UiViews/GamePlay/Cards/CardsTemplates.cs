using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Cards;

/// <summary>The templates of the card collection.</summary>
public static class CardsTemplates
{
    public static void Register() => ViewTemplates.Register<UiCardListView>();
}
