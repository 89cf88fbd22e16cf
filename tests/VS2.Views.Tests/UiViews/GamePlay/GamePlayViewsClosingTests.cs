/*
 * Closes three gameplay views while they are busy and checks that nothing of them stays behind.
 * Each factory builds a view on the shared game, the test steps frames so that subscriptions and
 * animations are running, and the fixture's assertion then closes it through the DestroyView
 * delegate.
 */
using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The gameplay screen's views let go of the game and the language when they are closed, icons in flight and all.</summary>
public sealed class GamePlayViewsClosingTests : ViewFixture
{
    [Theory]
    [InlineData("interface")]
    [InlineData("display")]
    [InlineData("icons in flight")]
    public void AClosedViewLeavesNothingBehind(string what)
    {
        // A due daily reward gives the display a red dot on its settings button, so there is a
        // badge to clean up as well.
        new GameDeveloper(Game).FinishDailyTimer();
        ZanView view = what switch
        {
            "display" => Display(),
            "icons in flight" => Flying(),
            _ => Interface(),
        };
        // Forty frames outlast the display's half-second poll, so the view is closed after it has
        // refreshed at least once.
        Step(40);

        AssertClosedLeavingNothingBehind(view, view.DestroyView);
    }

    private UiController Interface()
    {
        var controller = Create<UiController>();
        controller.SetupView(Game, Scene);
        return controller;
    }

    private UiHud Display()
    {
        var hud = Create<UiHud>();
        hud.SetupView(Game);
        hud.PlayAni(EAniName.AniShow, _ => { });
        return hud;
    }

    private UiResFlyingCanvas Flying()
    {
        var canvas = Create<UiResFlyingCanvas>();
        canvas.SetupView(Game);
        // 30 gems exceed the limit of 20 icons, so a full set of 20 carrying 1.5 each is launched.
        Game.EmitEvent(new EventShowFlyingRes(SDR.Get("hc")!, default, new System.Numerics.Vector3(200, 800, 0), 30));
        return canvas;
    }
}
