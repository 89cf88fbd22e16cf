using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Shop;
using VS2.GameServices.Backend;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// The hangar played through the window's input only. The tester's shortcuts bring a new colony to the planet that
/// opens the hangar; from there the player sends the first ship to an earlier planet, lets the clock run, cuts the
/// rest of the trip short with videos watched to their end on the simulated ad, claims what the ship brought, and
/// flies again until the videos watched call the second ship into the fleet.
/// </summary>
public sealed class ShipsRoadTests : IDisposable
{
    private const string Pathfinder = "ship_001";
    private const string CalledByVideos = "ship_002";
    private const string Detail = "UiExpDetailPopView/Panel/";
    private const int TapWaitFrames = 600;

    private static readonly TimeSpan StartUpLimit = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("ships-road-").FullName;
    private readonly ViewDriver _player;

    public ShipsRoadTests()
    {
        ZanRun.StartNew();
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        _player = new ViewDriver(new HeadlessHost(preferences, _folder, width: 540, height: 960));
        ShellScenes.Register(new ShellPlatform
        {
            Backend = new LocalBackend(Path.Combine(_folder, "backend.json")),
            // Every load fills, so a video is ready whenever the player asks; watching it is still the player's.
            AdNetwork = () =>
            {
                var network = new SimulatedAdNetwork(new SimulatedAdOptions { FillRate = 1, FailureRate = 0 }, new Random(3), work => work());
                SimulatedAdOverlay.Create(network);
                return network;
            },
            Store = () => new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(Path.Combine(_folder, "store.json"))),
        });
    }

    private static Game Game => ((GamePlayScene)ZanScene.CurrentScene!).Game!;

    public void Dispose()
    {
        _player.Host.Dispose();
        ZanRun.StartNew();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AShipFliesToAnEarlierPlanetItsLootIsClaimedAndTheVideosWatchedCallTheNextShip()
    {
        ReachTheHangar();
        var tabs = ((GamePlayScene)ZanScene.CurrentScene!).UiController.MainTabView;
        TapWhenShown(UiMainTabView.TabNames[UiMainTabView.IndexShip]);
        _player.StepUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Show && tabs.ShipPanel!.SceneObject.ActiveInHierarchy, "the hangar open");

        // The nearest earlier planet heads the list.
        var planet = SDPlanet.GetByLevel(Global.SHIP_SYS_UNLOCK_LV - 1);
        var expedition = Fly(planet);
        var loot = planet.AryLootRes[0].R.Key;
        var held = Game.GetOrCreateItem(loot).V;
        RunTheClock(minutes: 10);
        Assert.True(expedition.ExpProgress.LeftValue < expedition.RealDuration - 590, "the trip went on while the player waited");

        TapWhenShown(Pathfinder + "/BtnExploreAcc");
        while (!expedition.CanClaim)
        {
            WatchAVideo();
        }

        Claim();
        Assert.Equal(held + expedition.TotalRewards.Find(r => r.K == loot)!.V, Game.GetOrCreateItem(loot).V);
        Assert.False(Game.DictExpeditions.ContainsKey(Pathfinder), "the ship is docked again");

        // Again and again until the videos watched call the second ship: the trip is claimed when the videos bring
        // it back, and left under way when the last video was watched before.
        var calledBy = Game.GetShip(CalledByVideos)!.Sd.UnlockCon.TargetValue;
        while (Game.WatchAdTimes < calledBy)
        {
            var trip = Fly(planet);
            TapWhenShown(Pathfinder + "/BtnExploreAcc");
            while (!trip.CanClaim && Game.WatchAdTimes < calledBy)
            {
                WatchAVideo();
            }

            if (trip.CanClaim)
            {
                Claim();
            }
            else
            {
                TapWhenShown(Detail + "Close");
                _player.StepUntil(() => ZanScene.CurrentScene!.PopOuts.Count == 0, "the expedition's detail closing");
            }
        }

        _player.StepUntil(() => Shows(CalledByVideos + "/BtnGoExplore"), "the second ship ready to explore in the hangar");
        Assert.True(Game.GetShip(CalledByVideos)!.IsOwned);
        Assert.Empty(_player.Errors);
    }

    // The shortcuts stand in for the roads before the hangar: the opening played, the tutorial taken, the planet
    // that brings the first ship reached.
    private void ReachTheHangar()
    {
        SceneManager.LoadScene(0);
        _player.StepUntil(() => (ZanScene.CurrentScene as GamePlayScene)?.Game is not null, "the gameplay scene with a game", StartUpLimit);
        var scene = (GamePlayScene)ZanScene.CurrentScene!;
        for (var taps = 0; Game.NeedTapCollectRes(); taps++)
        {
            Assert.True(taps < 200, "the opening bar fills by taps on the planet");
            _player.Tap(new System.Numerics.Vector2(270, 480));
            _player.Step(3);
        }

        // The first building's tab opens by itself once the display is in.
        var tabs = scene.UiController.MainTabView;
        _player.StepUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Show && tabs.TabAt(UiMainTabView.IndexBuilding).IsOn, "the buildings' tab open");
        var developer = new GameDeveloper(Game);
        developer.CompleteTutorialThrough(int.MaxValue);
        developer.SetPlanetLevel(Global.SHIP_SYS_UNLOCK_LV);
        developer.OwnShip(Pathfinder);
        _player.Step(2);
    }

    private ExpeditionInfo Fly(SDPlanet planet)
    {
        TapWhenShown(Pathfinder + "/BtnGoExplore");
        TapWhenShown($"UiExpSelectPlanetPopView/Panel/{planet.Key}/BtnGoExp");
        TapWhenShown(Detail + "BtnGoExp");
        _player.StepUntil(() => ZanScene.CurrentScene!.PopOuts.Count == 0, "the picker and the planned trip closing");
        return Game.DictExpeditions[Pathfinder];
    }

    // The offer of the expedition's detail, the video to the end of its countdown, and its close.
    private void WatchAVideo()
    {
        var watched = Game.WatchAdTimes;
        TapWhenShown(Detail + "GroupExploring/BtnAcc");
        _player.StepUntil(() => VS2.Common.Utils.IsAdBtnEnable(Game, "Expedition"), "a video ready");
        TapWhenShown("UiExpWatchAdPopView/Panel/BtnWatchAd");
        _player.StepUntil(() => Shows("Simulated ad/Close"), "the video on screen");
        _player.Host.RunFor(new SimulatedAdOptions().RewardedSeconds + 0.5f);
        TapWhenShown("Simulated ad/Close");
        _player.StepUntil(() => Game.WatchAdTimes > watched && !Shows("UiExpWatchAdPopView/Panel/BtnWatchAd"), "the trip cut short and the offer closed");
    }

    private void Claim()
    {
        TapWhenShown(Detail + "BtnClaim");
        TapWhenShown("UiRewardsAmountPopupView/Panel/Claim");
        _player.StepUntil(() => ZanScene.CurrentScene!.PopOuts.Count == 0, "the rewards closing");
    }

    // Frames of a third of a second: the longest the game takes in one step.
    private void RunTheClock(int minutes) => _player.Host.RunFor(minutes * 60, FrameClock.MaximumDeltaTime);

    private bool Shows(string path)
    {
        try
        {
            _player.Find(path);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    // Waits until the control is on screen and nothing covers it (a pop-up still sliding in), then taps it.
    private void TapWhenShown(string path)
    {
        InvalidOperationException? last = null;
        for (var frame = 0; frame < TapWaitFrames; frame++)
        {
            try
            {
                _player.Tap(path);
                _player.Step(2);
                return;
            }
            catch (InvalidOperationException e)
            {
                last = e;
                _player.Step();
            }
        }

        throw new TimeoutException($"'{path}' was never there to tap: {last?.Message}");
    }
}
