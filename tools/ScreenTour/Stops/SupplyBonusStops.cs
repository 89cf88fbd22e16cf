/*
 * Captures three sources of extras, mostly opened from code instead of through their buttons: the
 * production boost, the flying bonus and the free gems. Game commands and an event bring about the
 * state to be shown, and fixed waits let it play out. Each part clears its own pop-up before the
 * next begins.
 */
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.Feature.FlyAd;
using VS2.Views.UiViews.AdBoost;
using VS2.Views.UiViews.FlyAd;
using VS2.Views.UiViews.FreeGems;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>The production boost with two ads stored, the flying bonus in flight and tapped, and free gems.</summary>
internal sealed class SupplyBonusStops : ITourStops
{
    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.Run("two boost ads watched, then the boost opened", () =>
            {
                // Both commands are posted before the view is set up, so it opens with two ads
                // already counted and none played.
                Game().PostCommand(new CommandAdBoostWatchAdSuccess());
                Game().PostCommand(new CommandAdBoostWatchAdSuccess());
                var boost = ZanView.CreateInstance<UiAdBoostPopView>();
                boost.SetupView(Game());
                ZanScene.CurrentScene!.PopOutView(boost);
            })
            .WaitFor("UiAdBoostPopView/BtnWatchAd")
            .Wait(20)
            .Capture("ad-boost")
            .Key(Engine.Input.Key.Escape)
            .Wait(10)
            .Run("a flying bonus sent", () => Game().EmitEvent(new EventShowFlyAd()))
            .Wait(360)
            .Capture("flying-bonus")
            .Tap("UiFlyAd/Balloon")
            .Wait(40)
            .Capture("flying-bonus-tapped")
            .Run("the video offer declined, when the bonus asked for one", () =>
            {
                // The bonus may or may not open an offer, so the roots are searched and the null
                // check makes this step do nothing where there is none.
                foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
                {
                    root.GetComponentInChildren<UiFlyAdPopView>()?.OnBtnGiveUp();
                }
            })
            .Wait(20)
            .Run("free gems opened", () => UiFreeGemsPopupView.Popup(Game()))
            .WaitFor("UiFreeGemsPopupView/CellFacebook/BtnGo")
            .Wait(20)
            .Capture("free-gems")
            .Key(Engine.Input.Key.Escape)
            .Wait(20);
    }

    private static Game Game() => ((VS2.Shell.GamePlayScene)ZanScene.CurrentScene!).Game!;
}
