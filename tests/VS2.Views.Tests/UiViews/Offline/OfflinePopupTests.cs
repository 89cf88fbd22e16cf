/*
 * Plays an offline-earnings pop-up end to end on a clock the test sets: a run is prepared, quit,
 * started again hours later, and the pop-up is opened through the real queue. StartAndQuit returns
 * what was held before the absence, StartAgainAfter does the saving and restarting, and
 * OpenByTheQueue shows the pop-up; they must be called in that order. Payments are then checked as
 * differences from that first snapshot. Expected amounts come from the restarted game itself, so
 * nothing here repeats the earnings formula.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Offline;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.UiViews.Offline;

/// <summary>
/// The offline earnings pop-up after a night away: it offers what the catch-up computed, collecting pays it once,
/// a watched video pays it once more, and one closed a moment ago or with nothing left to collect is not offered.
/// </summary>
public sealed class OfflinePopupTests : PopupFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so no game may start here; RestartedRun
    /// puts that off until Game is first read.
    /// </summary>
    private readonly RestartedRun _run = new();
    private readonly ScriptedAdService _ads = new();

    /// <summary>
    /// Replaces the ad service before any pop-up exists, so a test decides how a video ends by
    /// calling End.
    /// </summary>
    public OfflinePopupTests() => ZanServices.AdService = _ads;

    [Theory]
    [InlineData(8.0)]
    [InlineData(30.0)]
    public void AfterANightAwayThePopUpOffersWhatTheCatchUpComputedAndCollectingPaysItOnce(double hours)
    {
        var before = StartAndQuit();
        var game = StartAgainAfter(hours);
        // Copied out before the tap, because collecting empties OfflineResources and would leave
        // nothing to compare with.
        var computed = Units(game.OfflineResources.Values);
        Assert.NotEmpty(computed);

        var popup = OpenByTheQueue(game);

        Assert.Equal(computed, Units(popup.Offer));
        // List equality makes the order count too: the cells must follow the order of the computed
        // resources.
        Assert.Equal(computed, popup.Cells.Select(c => (c.Unit!.K, c.Unit.V)).ToList());
        Assert.Equal(string.Format("FORMAT_OFFLINE_DESC".L(), Utils.FormatCd(game.OfflineTime)), popup.TextDesc.Value);
        var flights = new List<EventUiShowFlyResAni>();
        game.AddListener<EventUiShowFlyResAni>(flights.Add);

        Tap(popup.BtnCollect);
        Step(ClipFrames + 2);

        Assert.True(popup.IsDestroyed);
        Assert.Empty(game.OfflineResources);
        // One flight for each resource, in the order of the offer.
        Assert.Equal(computed.Select(u => u.K), flights.Select(f => f.Snu.K));
        AssertPaid(game, before, computed, times: 1);
    }

    /// <summary>
    /// A times of 2 stands for the earnings themselves plus one extra payment. ClosedThenRewarded
    /// belongs there too: a reward reported after the video has closed still counts.
    /// </summary>
    [Theory]
    [InlineData(ScriptedAdService.EOutcome.Watched, 2)]
    [InlineData(ScriptedAdService.EOutcome.ClosedThenRewarded, 2)]
    [InlineData(ScriptedAdService.EOutcome.ClosedEarly, 1)]
    [InlineData(ScriptedAdService.EOutcome.FailedToShow, 1)]
    public void AWatchedVideoPaysTheEarningsOnceMoreAndOnlyThen(ScriptedAdService.EOutcome outcome, int times)
    {
        var before = StartAndQuit();
        var game = StartAgainAfter(8);
        var computed = Units(game.OfflineResources.Values);
        var popup = OpenByTheQueue(game);
        var doubled = new List<EventPopupRewardAmountView>();
        game.AddListener<EventPopupRewardAmountView>(doubled.Add);

        Tap(popup.BtnWatchAd);
        // The tap only asks for the video; its outcome arrives here, and the payment is checked
        // two frames later.
        _ads.End(outcome);
        Step(2);

        AssertPaid(game, before, computed, times);
        Assert.Equal(times == 2, popup.IsDestroyed);
        if (times == 2)
        {
            var request = Assert.Single(doubled);
            Assert.Equal("POP_TITLE_OFFLINE_DOUBLE".L(), request.Title);
            // The event carries the amounts as computed once, although the items have risen by
            // twice that.
            Assert.Equal(computed, Units(request.Param));
            Assert.Empty(game.OfflineResources);
        }
        else
        {
            Assert.Empty(doubled);
            Assert.NotEmpty(game.OfflineResources);
        }
    }

    /// <summary>
    /// The names also steer the test below, which compares them and looks for a leading "30"; any
    /// other closed case waits 61 seconds. Rename one only together with those checks.
    /// </summary>
    public static TheoryData<string, bool> Moments => new()
    {
        { "first in the run", true },
        { "one open", false },
        { "30 s after one closed", false },
        { "61 s after one closed", true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void OneIsOfferedOnlyWhenNoneIsOpenAndNoneClosedWithinAMinute(string moment, bool offered)
    {
        StartAndQuit();
        var game = StartAgainAfter(8);
        if (moment != "first in the run")
        {
            var open = OpenByTheQueue(game);
            if (moment != "one open")
            {
                // Closed without collecting, so the earnings are still there and only the elapsed
                // time can decide the answer.
                open.DestroyView();
                _run.Advance(TimeSpan.FromSeconds(moment.StartsWith("30", StringComparison.Ordinal) ? 30 : 61));
            }
        }

        Assert.Equal(offered, UiOfflinePopupView.CouldShow(game));
    }

    [Fact]
    public void ARequestThatFindsTheEarningsCollectedOpensNoEmptyPopUpAndLetsTheNextOneThrough()
    {
        StartAndQuit();
        var game = StartAgainAfter(8);
        var queue = Queue(game);
        // Two requests for the same earnings wait in line, with an unrelated alert behind them.
        // Collecting through the first leaves the second nothing to show, and the alert proves
        // that the queue moved on.
        queue.AddPopRequest(() => UiOfflinePopupView.Create(game), asFirst: true);
        queue.AddPopRequest(() => UiOfflinePopupView.Create(game), asFirst: false);
        queue.AddPopRequest(() =>
        {
            var alert = ZanKit.Views.ZanView.CreateInstance<UiAlertPopupView>();
            alert.SetupView("TEXT_PROMPT", "");
            return alert;
        }, asFirst: false);
        var first = StepUntilShown<UiOfflinePopupView>();

        Tap(first.BtnCollect);
        StepUntilShown<UiAlertPopupView>();

        Assert.Empty(Scene.PopOuts.OfType<UiOfflinePopupView>());
    }

    [Fact]
    public void ItsTextsFitInEveryLanguageAndClosedItLeavesNothingBehind()
    {
        StartAndQuit();
        var game = StartAgainAfter(8);
        AssertClosedLeavingNothingBehind(OpenByTheQueue(game), PressBack);
        // Built directly and not through the queue: the clock has not moved since the close above,
        // and CouldShow refuses a new offer within a minute of one.
        AssertTextsFitInEveryLanguage(() =>
        {
            var view = Create<UiOfflinePopupView>();
            view.SetupView(game);
            return view;
        });

        // Closed without collecting: the earnings wait for a later offer.
        Assert.NotEmpty(game.OfflineResources);
    }

    // A colony whose first region's buildings run by themselves, saved as the player quits; what it held then.
    private Dictionary<string, double> StartAndQuit()
    {
        var game = _run.Game;
        var developer = new GameDeveloper(game);
        developer.CompleteTutorialThrough(int.MaxValue);
        game.GetBuilding("bd.a.01")!.Level = 25;
        game.PostCommand(new CommandCardGainNew(SDCard.Get("card.1101")!, 1));
        // One short tick before the amounts are read, so whatever it produces is already in the
        // snapshot.
        game.ZanUpdate(0.05f);
        // Distinct is needed because ToDictionary throws on a repeated key, and factories may
        // share a product.
        return SDFactory.All().Select(f => f.Product).Distinct().ToDictionary(k => k, k => game.GetOrCreateItem(k).V);
    }

    private Game StartAgainAfter(double hours) => _run.QuitAndStartAgainAfter(hours);

    private UiOfflinePopupView OpenByTheQueue(Game game)
    {
        // The controller has to be set up with this game before the event goes out; the returned
        // queue itself is not needed.
        Queue(game);
        game.EmitEvent(new EventPopupOfflineView());
        var popup = StepUntilShown<UiOfflinePopupView>();
        StepUntilSettled(popup.SceneObject);
        return popup;
    }

    private UiPopUpViewController Queue(Game game)
    {
        var queue = Create<UiController>().PopViewController;
        queue.SetupView(game);
        Step();
        return queue;
    }

    private static void AssertPaid(Game game, Dictionary<string, double> before, List<(string K, double V)> offer, int times)
    {
        // Looks up each offered key in the snapshot, so an offer of something no factory makes
        // fails with a missing key. Holding 100 with 40 on offer must give 140 for times 1 and 180
        // for times 2, to six decimals.
        foreach (var (key, gain) in offer)
        {
            Assert.Equal(before[key] + times * gain, game.GetOrCreateItem(key).V, 6);
        }
    }

    /// <summary>
    /// Turns units into value tuples in a new list, which compare by key and amount and don't
    /// change with the game.
    /// </summary>
    private static List<(string K, double V)> Units(IEnumerable<SNU> units) => [.. units.Select(u => (u.K, u.V))];
}
