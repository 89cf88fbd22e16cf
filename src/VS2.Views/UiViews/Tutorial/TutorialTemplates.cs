/*
 * Registers the tutorial's canvas, its finger and four list-cell views as templates; mask, tips
 * and arrow are absent because the canvas template builds them itself.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

public static class TutorialTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiTutorialCanvas>();
        ViewTemplates.Register<UiTutorialFinger>();
        ViewTemplates.Register<UiTutorialForBuildingListCell>();
        ViewTemplates.Register<UiTutorialForQuestListCell>();
        ViewTemplates.Register<UiTutorialForShipListCell>();
        ViewTemplates.Register<UiTutorialForExpSelectPlanetListCell>();
    }
}
