using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Infos;
using VS2.Views.UiViews.Daily;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.Offline;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames of the window's screen with the reward pop-ups open, steady: a species' detail below its top
/// level; the earnings of a night away; the daily calendar counting down (its countdown written once a second). And a
/// busy frame in which a species' detail is raised, drawn once and closed.
/// </summary>
[MemoryDiagnoser]
public class RewardViewsBenchmark
{
    private const string Card = "card.1101";

    private HeadlessHost _host = null!;
    private Game _game = null!;

    [GlobalSetup(Target = nameof(CardDetailSteady))]
    public void SetUpCardDetail()
    {
        Start();
        PopOut(CardDetail());
    }

    [GlobalSetup(Target = nameof(OfflineSteady))]
    public void SetUpOffline()
    {
        Start();
        ComeBackAfterANight();
        PopOut(UiOfflinePopupView.Create(_game) ?? throw new InvalidOperationException("The night away earned nothing to offer"));
    }

    [GlobalSetup(Target = nameof(DailyCountingDownSteady))]
    public void SetUpDaily()
    {
        Start();
        PopOut(UiDailyRewardPopupView.Create(_game));
    }

    [GlobalSetup(Target = nameof(CardDetailRaisedAndClosedFrame))]
    public void SetUpScreen() => Start();

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark(Description = "A species' detail open, steady")]
    public void CardDetailSteady() => _host.Step();

    [Benchmark(Description = "The offline earnings open, steady")]
    public void OfflineSteady() => _host.Step();

    [Benchmark(Description = "The daily calendar counting down, steady")]
    public void DailyCountingDownSteady() => _host.Step();

    [Benchmark(Description = "Busy frame: a species' detail raised, drawn once and closed")]
    public void CardDetailRaisedAndClosedFrame()
    {
        var detail = CardDetail();
        ZanScene.CurrentScene!.PopOutView(detail);
        _host.Step();
        detail.DestroyView();
    }

    private void Start()
    {
        _host = ViewScreen.Open();
        Quiet.Silence();
        _game = new Game(null);
        _game.ZanStart();
        var developer = new GameDeveloper(_game);
        developer.SetAmount("sci", 1e6);
        var card = _game.GetCard(Card)!;
        _game.PostCommand(new CommandCardGainNew(SDCard.Get(Card)!, 1));
        while (card.Level < 3)
        {
            developer.SetAmount(Card, card.NeedCopies);
            _game.PostCommand(new CommandCardUpgrade(card, 1));
        }

        developer.SetAmount(Card, 1);
    }

    // The first building built up and run by its species, then the game shut for a night.
    private void ComeBackAfterANight()
    {
        var developer = new GameDeveloper(_game);
        var first = _game.GetBuilding(SDBuilding.FirstBuilding!.Key)!;
        var price = new UnitList();
        first.GetUpgradePrice(10, false, price);
        foreach (var unit in price)
        {
            developer.Deposit(new SNU(unit.K, unit.V));
        }

        _game.PostCommand(new CommandBuildingUpgrade(first, 10));
        developer.SpendTimeAway(TimeSpan.FromHours(8));
        _game.PostCommand(new CommandCalcOfflineIncome());
    }

    private UiCardDetailPopView CardDetail()
    {
        var detail = ZanView.CreateInstance<UiCardDetailPopView>();
        detail.SetupView(_game, _game.GetCard(Card)!);
        return detail;
    }

    private void PopOut(ZanUiPopView view)
    {
        ZanScene.CurrentScene!.PopOutView(view);
        _host.Steps(180);
    }
}
