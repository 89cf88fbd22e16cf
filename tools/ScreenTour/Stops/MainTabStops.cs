using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// Each of the six main tabs opened by its tab, as a player would on the first planet: the buildings and planets
/// frames, and the species, stargate, hangar and shop with the planet they open on. The tabs are closed at the end.
/// </summary>
internal sealed class MainTabStops : ITourStops
{
    private static readonly string[] Stops = ["tab-buildings", "tab-planets", "tab-species", "tab-stargate", "tab-hangar", "tab-shop"];

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Tabs().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .Run("start with every tab closed", () => Tabs().MainTabView.MainTabView.CloseAll())
            .WaitUntil("the list down", ListIs(UiMainTabView.EUiAniStatus.Hide));
        for (var i = 0; i < Stops.Length; i++)
        {
            tour.Tap(UiMainTabView.TabNames[i])
                .WaitUntil(Stops[i] + " open", ListIs(UiMainTabView.EUiAniStatus.Show))
                .Wait(6)
                .Capture(Stops[i]);
        }

        tour.Tap(UiMainTabView.TabNames[^1])
            .WaitUntil("the tabs closed", ListIs(UiMainTabView.EUiAniStatus.Hide));
    }

    private static Func<bool> ListIs(UiMainTabView.EUiAniStatus status) => () => Tabs().MainTabView.AniStatus == status;

    private static UiController Tabs() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;
}
