/*
 * Gives the expedition tests a game with one ship already owned and one way to raise their
 * pop-ups. Open sets a view up before showing it and steps until it has settled, so callers can
 * tap it at once. OpenPicker and OpenDetail only supply the setup.
 */
using VS2.Feature.Expedition;
using VS2.Feature.Ship;
using VS2.Views.Tests.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.GamePlay.Expedition;
using ZanKit.Services;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Expedition;

/// <summary>The hangar's game with the first ship in the fleet, a scripted ad service, and the expedition pop-ups opened as the game opens them.</summary>
public abstract class ExpeditionFixture : ShipFixture
{
    protected ExpeditionFixture()
    {
        ZanServices.AdService = Ads;
        Pathfinder = Owned(First);
    }

    protected ScriptedAdService Ads { get; } = new();

    protected ShipEntity Pathfinder { get; }

    protected UiExpSelectPlanetPopView OpenPicker(ShipEntity? ship = null) =>
        Open<UiExpSelectPlanetPopView>(view => view.SetupView(Game, ship ?? Pathfinder));

    protected UiExpDetailPopView OpenDetail(ExpeditionInfo expedition) =>
        Open<UiExpDetailPopView>(view => view.SetupView(Game, expedition));

    protected T Open<T>(Action<T> setUp)
        where T : ZanUiPopView
    {
        var view = ZanView.CreateInstance<T>();
        setUp(view);
        Scene.PopOutView(view);
        StepUntilSettled(view.SceneObject);
        return view;
    }

    /// <summary>
    /// Destroyed views are skipped, as one may still be listed among the pop-outs.
    /// </summary>
    protected bool Shown<T>() => Scene.PopOuts.Any(p => p is T && !p.IsDestroyed);

    protected T Top<T>()
        where T : class => Scene.PopOuts.OfType<T>().Last();
}
