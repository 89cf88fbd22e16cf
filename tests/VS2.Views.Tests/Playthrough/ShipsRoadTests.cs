using VS2.DevTools;
using VS2.Feature.Expedition;
using VS2.Feature.Shop;
using VS2.GameServices.Backend;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.IAP.Simulated;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// The hangar played through the interface alone. The tester's shortcuts bring a new colony to the planet that
/// opens the hangar; from there the player sends the first ship to an earlier planet, lets the clock run, cuts the
/// rest of the trip short with videos watched to their end on the simulated ad, claims what the ship brought, and
/// flies again until the videos watched call the second ship into the fleet.
/// </summary>
public sealed class ShipsRoadTests : IDisposable
{
    private const string Pathfinder = "ship_001";
    private const string CalledByVideos = "ship_002";
    private const string Detail = "UiExpDetailPopView/Panel/";
    private const int MaxOpeningTaps = 300;

    // Every load fills and the callbacks come on the main thread, so a video is ready whenever the player asks;
    // watching it to the end and closing it is still the player's.
    private readonly Player _player = new(folder => new ShellPlatform
    {
        Backend = new LocalBackend(Path.Combine(folder, "backend.json")),
        AdNetwork = () =>
        {
            var network = new SimulatedAdNetwork(new SimulatedAdOptions { FillRate = 1, FailureRate = 0 }, new Random(3), work => work());
            SimulatedAdOverlay.Create(network);
            return network;
        },
        Store = () => new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(Path.Combine(folder, "store.json"))),
    });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AShipFliesToAnEarlierPlanetItsLootIsClaimedAndTheVideosWatchedCallTheNextShip()
    {
        ReachTheHangar();
        TapWhenReady(UiMainTabView.TabNames[UiMainTabView.IndexShip]);

        // The nearest earlier planet heads the list.
        var planet = SDPlanet.GetByLevel(Global.SHIP_SYS_UNLOCK_LV - 1);
        var expedition = Fly(planet);
        var loot = planet.AryLootRes[0].R.Key;
        var held = _player.Game.GetOrCreateItem(loot).V;
        _player.AdvanceClock(10 * 60);
        Assert.True(expedition.ExpProgress.LeftValue < expedition.RealDuration - 590, "the trip went on while the player waited");

        TapWhenReady(Pathfinder + "/BtnExploreAcc");
        while (!expedition.CanClaim)
        {
            WatchAVideo();
        }

        Claim();
        Assert.Equal(held + expedition.TotalRewards.Find(r => r.K == loot)!.V, _player.Game.GetOrCreateItem(loot).V);
        Assert.True(_player.IsShown(Pathfinder + "/BtnGoExplore"), "the ship is docked again");

        // Again and again until the videos watched call the second ship: the trip is claimed when the videos bring
        // it back, and left under way when the last video was watched before.
        var calledBy = _player.Game.GetShip(CalledByVideos)!.Sd.UnlockCon.TargetValue;
        while (_player.Game.WatchAdTimes < calledBy)
        {
            var trip = Fly(planet);
            TapWhenReady(Pathfinder + "/BtnExploreAcc");
            while (!trip.CanClaim && _player.Game.WatchAdTimes < calledBy)
            {
                WatchAVideo();
            }

            if (trip.CanClaim)
            {
                Claim();
            }
            else
            {
                TapWhenReady(Detail + "Close");
                _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0, "the expedition's detail closing");
            }
        }

        _player.WaitUntil(() => _player.IsShown(CalledByVideos + "/BtnGoExplore"), "the second ship in the fleet");
        _player.ScrollIntoView(CalledByVideos);
        Assert.True(_player.CanTap(CalledByVideos + "/BtnGoExplore"), "the second ship can be sent out");
        Assert.Empty(_player.Driver.Errors);
    }

    // The shortcuts stand in for the roads before the hangar: the tutorial taken (before the opening, whose bar its
    // step brings up), the opening played, the planet that brings the first ship reached.
    private void ReachTheHangar()
    {
        var developer = new GameDeveloper(_player.Game);
        developer.CompleteTutorialThrough(int.MaxValue);
        for (var taps = 0; _player.Game.NeedTapCollectRes(); taps++)
        {
            Assert.True(taps < MaxOpeningTaps, "the opening bar fills by taps on the planet");
            _player.TapWorld();
        }

        // The first building's tab opens by itself once the display is in.
        var tabs = _player.Scene.UiController.MainTabView;
        _player.WaitUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Show && tabs.TabAt(UiMainTabView.IndexBuilding).IsOn, "the buildings' tab open");
        developer.SetPlanetLevel(Global.SHIP_SYS_UNLOCK_LV);
        developer.OwnShip(Pathfinder);
    }

    private ExpeditionInfo Fly(SDPlanet planet)
    {
        TapWhenReady(Pathfinder + "/BtnGoExplore");
        TapWhenReady($"UiExpSelectPlanetPopView/Panel/{planet.Key}/BtnGoExp");
        TapWhenReady(Detail + "BtnGoExp");
        _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0, "the picker and the planned trip closing");
        return _player.Game.DictExpeditions[Pathfinder];
    }

    // The offer of the expedition's detail, the video to the end of its countdown, and its close.
    private void WatchAVideo()
    {
        var watched = _player.Game.WatchAdTimes;
        TapWhenReady(Detail + "GroupExploring/BtnAcc");
        TapWhenReady("UiExpWatchAdPopView/Panel/BtnWatchAd");
        _player.WaitUntil(() => _player.IsShown("Simulated ad/Close"), "the video on screen");
        _player.AdvanceClock(new SimulatedAdOptions().RewardedSeconds + 0.5f);
        TapWhenReady("Simulated ad/Close");
        _player.WaitUntil(() => _player.Game.WatchAdTimes > watched && !_player.IsShown("UiExpWatchAdPopView"), "the trip cut short and the offer closed");
    }

    private void Claim()
    {
        TapWhenReady(Detail + "BtnClaim");
        TapWhenReady("UiRewardsAmountPopupView/Panel/Claim");
        _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0, "the rewards closing");
    }

    private void TapWhenReady(string name)
    {
        _player.WaitUntilTappable(name);
        _player.Tap(name);
    }
}
