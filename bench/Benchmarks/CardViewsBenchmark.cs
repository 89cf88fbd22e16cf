using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Ui.Input;
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.Rewards;
using ZanKit.Core;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>
/// Headless frames of the window's screen with the card views: the card list of a tenth planet (twelve species met,
/// every other card in reach or locked: 73 cells polling every second), steady; a reveal of 10 cards resting at its
/// summary; its busiest frame, in which the 10 cards are laid out; and a whole reveal of 10 cards played as a player
/// plays it (laid out, ten taps 12 frames apart, the last amount counted up, closed: 160 frames).
/// </summary>
[MemoryDiagnoser]
public class CardViewsBenchmark
{
    /// <summary>The frames of one whole reveal, to divide its time by.</summary>
    public const int RevealFrames = 160;

    private const int FramesPerTap = 12;

    private HeadlessHost _host = null!;
    private Game _game = null!;
    private List<SNU> _rewards = [];
    private UiCardListView? _list;
    private UiClaimRewardPopView? _resting;

    [GlobalSetup(Target = nameof(CardListSteady))]
    public void SetUpList()
    {
        Start();
        _list = ZanView.CreateInstance<UiCardListView>();
        _list.SetParent(ZanScene.CurrentScene!.DefaultCanvas);
        _list.SetupView(_game);
        _host.Steps(180);
    }

    [GlobalSetup(Target = nameof(RevealSteadySummary))]
    public void SetUpRestingReveal()
    {
        Start();
        _resting = Reveal();
        for (var i = 0; i < _rewards.Count; i++)
        {
            Turn(_resting);
        }

        _host.Steps(180);
    }

    [GlobalSetup(Targets = [nameof(WholeReveal), nameof(RevealOpening)])]
    public void SetUpReveals() => Start();

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        ZanRun.StartNew();
    }

    [Benchmark(Description = "Steady frame, the card list with 73 cards")]
    public void CardListSteady() => _host.Step();

    [Benchmark(Description = "Steady frame, a reveal of 10 cards at its summary")]
    public void RevealSteadySummary() => _host.Step();

    [Benchmark(Description = "Busy frame: a reveal of 10 cards laid out, drawn once and closed")]
    public void RevealOpening() => Reveal().DestroyView();

    [Benchmark(Description = "A whole reveal of 10 cards, 160 frames")]
    public void WholeReveal()
    {
        var reveal = Reveal();
        var frames = 0;
        for (var i = 0; i < _rewards.Count; i++)
        {
            Turn(reveal);
            frames += FramesPerTap;
        }

        _host.Steps(RevealFrames - frames);
        reveal.DestroyView();
    }

    private void Start()
    {
        _host = ViewScreen.Open();
        Quiet.Silence();
        _game = new Game(null);
        _game.ZanStart();
        MeetSpecies();
    }

    // Twelve species met at levels 1 to 12, on the tenth planet; the rewards are copies of ten of them.
    private void MeetSpecies()
    {
        var developer = new GameDeveloper(_game);
        developer.SetPlanetLevel(10);
        developer.SetAmount("sci", 1e9);
        var met = 0;
        _rewards = [];
        foreach (var sd in SDCard.All())
        {
            if (met == 12 || !_game.IsCardUnlocked(sd))
            {
                continue;
            }

            var card = _game.GetCard(sd.Key)!;
            _game.PostCommand(new CommandCardGainNew(sd, 1));
            while (card.Level <= met && card.HasNextLevel)
            {
                developer.SetAmount(sd.Key, card.NeedCopies);
                _game.PostCommand(new CommandCardUpgrade(card, 1));
            }

            developer.SetAmount(sd.Key, met + 2);
            if (_rewards.Count < 10)
            {
                _rewards.Add(new SNU(sd.Key, met + 2));
            }

            met++;
        }

        developer.Deposit(new SNU("sci", 1));
    }

    private UiClaimRewardPopView Reveal()
    {
        var reveal = ZanView.CreateInstance<UiClaimRewardPopView>();
        reveal.SetupView(_game, _rewards, false, null);
        ZanScene.CurrentScene!.PopOutView(reveal);
        _host.Step();
        return reveal;
    }

    private void Turn(UiClaimRewardPopView reveal)
    {
        PointerEvents.ExecuteClick(reveal.BtnTap2Continue.SceneObject);
        _host.Steps(FramesPerTap);
    }
}
