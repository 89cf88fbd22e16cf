using VS2.Audio;
using VS2.DevTools;
using VS2.Views.Kit;
using VS2.Views.UiViews.AdBoost;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.FlyAd;
using VS2.Views.UiViews.FreeGems;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.GamePlay.Prestige;
using VS2.Views.UiViews.GamePlay.Quest;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.Daily;
using VS2.Views.UiViews.Offline;
using VS2.Views.UiViews.Privacy;
using VS2.Views.UiViews.Rewards;
using VS2.Views.UiViews.Screenshot;
using VS2.Views.UiViews.Settings;
using VS2.Views.UiViews.Tutorial;
using VS2.Views.World;

namespace VS2.Views.UiViews;

/// <summary>
/// Every family's templates, in the game's look: start-up and the gameplay scene register them, and so do the
/// view tests, so a view is built the same way everywhere. A new family adds its registration here.
/// </summary>
public static class GameTemplates
{
    public static void Register()
    {
        GameTheme.Install();
        AudioTemplates.Register();
        CommonTemplates.Register();
        AdsTemplates.Register();
        AdBoostTemplates.Register();
        FlyAdTemplates.Register();
        FreeGemsTemplates.Register();
        BadgeTemplates.Register();
        PrivacyTemplates.Register();
        SettingsTemplates.Register();
        GamePlayTemplates.Register();
        BuildingTemplates.Register();
        PlanetTemplates.Register();
        ScreenshotTemplates.Register();
        CardTemplates.Register();
        RewardsTemplates.Register();
        QuestTemplates.Register();
        PrestigeTemplates.Register();
        ShipTemplates.Register();
        ExpeditionTemplates.Register();
        OfflineTemplates.Register();
        DailyTemplates.Register();
        DevToolsTemplates.Register();
        TutorialTemplates.Register();
        WorldViewTemplates.Register();
    }
}
