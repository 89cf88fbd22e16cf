using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>The templates of the gameplay screen's interface.</summary>
public static class GamePlayTemplates
{
    public static void Register() => ViewTemplates.Register<UiController>();
}
