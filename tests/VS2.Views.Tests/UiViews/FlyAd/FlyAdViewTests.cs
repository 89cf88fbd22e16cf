/*
 * Flies bonus pods with scripted draws and a scripted ad service, and checks the path, the answer
 * to a tap and what is paid. The constructor swaps both services in and gathers three kinds of
 * event in _events, so an empty list means that no flight, amount pop-up or tap command was sent.
 * Fly queues the draw for the path and shows a pod; OpenOffer queues a second draw for the tap and
 * waits for the video offer. Draws are handed out in the order they were queued, so each must be
 * queued just before the step that takes it.
 */
using VS2.DevTools;
using VS2.Feature.FlyAd;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.FlyAd;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Services;
using ZanKit.Utils;
using ZanKit.Views;
using static TestSupport.ScriptedAdService;

namespace VS2.Views.Tests.UiViews.FlyAd;

/// <summary>
/// The flying bonus: the controller sends a pod when the game says so, the draw picks its path and whether its
/// bonus needs a video, one tap per pod, nothing paid for a pod that leaves untapped or during a prestige, and the
/// video offer that grants once.
/// </summary>
public sealed class FlyAdViewTests : ViewFixture
{
    private readonly IRandomSource _previousRandom = ZanRandom.Source;
    private readonly QueuedRandom _random = new();
    private readonly ScriptedAdService _ads = new();
    private readonly List<object> _events = [];

    public FlyAdViewTests()
    {
        ZanRandom.Source = _random;
        ZanServices.AdService = _ads;
        Game.AddListener<EventUiShowFlyResAni>(e => _events.Add(e));
        Game.AddListener<EventPopupRewardAmountView>(e => _events.Add(e));
        Game.AddListener<CommandTapFlyAdAwards>(e => _events.Add(e));
    }

    /// <summary>
    /// 0.2 takes the first path, 0.5 and 0.9 the second, so a draw of exactly 0.5 belongs to the
    /// upper side.
    /// </summary>
    [Theory]
    [InlineData(0.2f, UiFlyAd.EAniName.Move0)]
    [InlineData(0.5f, UiFlyAd.EAniName.Move1)]
    [InlineData(0.9f, UiFlyAd.EAniName.Move1)]
    public void TheControllerSendsAPodOnTheGamesSignalAndTheDrawPicksItsPath(float draw, UiFlyAd.EAniName path)
    {
        var controller = Create<UiController>();
        controller.SetupView(Game, Scene);
        // Queued after the controller is set up, so a draw taken during the setup cannot use up
        // the number meant for the pod.
        _random.Enqueue(draw);

        Game.EmitEvent(new EventShowFlyAd());
        Step(2);

        var pod = Assert.Single(Pods());
        Assert.Equal(path, pod.Flight);
        Assert.True(pod.SceneObject.GetComponent<Engine.Motion.Animator>()!.IsInState(path.ToString()));
    }

    [Fact]
    public void NoPodComesDuringAPrestige()
    {
        var controller = Create<UiController>();
        controller.SetupView(Game, Scene);
        Game.InPrestige = true;

        Game.EmitEvent(new EventShowFlyAd());
        Step(2);

        Assert.Empty(Pods());
    }

    [Fact]
    public void APodLeftUntappedLeavesAtTheEndOfItsFlightPayingNothing()
    {
        var pod = Fly(0.2f);
        var sci = Game.GetOrCreateItem("sci").V;

        // Nothing taps the pod, so it has to go by itself; the events and the science held are
        // compared after it has left.
        StepUntil(() => pod.IsDestroyed, "the pod leaving");

        Assert.Empty(_events);
        Assert.Equal(sci, Game.GetOrCreateItem("sci").V);
    }

    [Fact]
    public void ABonusPaidAtOnceFliesOffThePodAndASecondTapDoesNothing()
    {
        var pod = Fly(0.2f);
        // Above the ad chance: paid at once.
        _random.Enqueue(0.99f);

        Tap(pod.BtnCollect);
        Assert.False(pod.BtnCollect.Interactable);
        Step();

        var flight = Assert.Single(_events.OfType<EventUiShowFlyResAni>());
        // One command and one flight show a single payment, and the missing offer shows that it
        // was paid without a video.
        Assert.Single(_events.OfType<CommandTapFlyAdAwards>());
        Assert.False(Shown<UiFlyAdPopView>());
        StepUntil(() => pod.IsDestroyed, "the pod leaving");
        Assert.True(flight.Snu.V > 0);
    }

    [Fact]
    public void ABonusOfferedForAVideoOpensTheOfferWhichGrantsItOnceWatched()
    {
        var (offer, award, before) = OpenOffer();

        Tap("BtnWatchAd");
        _ads.End(EOutcome.Watched);
        Step(3);

        // Compared to six decimals, because the amounts are doubles and the sum may be rounded.
        Assert.Equal(before + award.V, Game.GetOrCreateItem(award.K).V, 6);
        Assert.True(offer.IsDestroyed);
        var amounts = Assert.Single(_events.OfType<EventPopupRewardAmountView>());
        // The amount pop-up must carry the very award object that the offer showed, not just an
        // equal amount.
        Assert.Same(award, Assert.Single(amounts.Param));
    }

    [Fact]
    public void GivingUpTheOfferDropsTheBonus()
    {
        var (offer, award, before) = OpenOffer();

        Tap("BtnGiveUp");
        Step(2);

        Assert.True(offer.IsDestroyed);
        Assert.Equal(before, Game.GetOrCreateItem(award.K).V);
        Assert.Empty(_events.OfType<EventPopupRewardAmountView>());
    }

    [Fact]
    public void APrestigeSendsAFlyingPodAwayWithoutAsking()
    {
        var pod = Fly(0.2f);

        Game.EmitEvent(new EventWillPrestige());
        Step();

        // The button goes dead a frame after the signal, before the pod has left, so it cannot be
        // tapped on its way out.
        Assert.False(pod.BtnCollect.Interactable);
        StepUntil(() => pod.IsDestroyed, "the pod leaving");
        Assert.Empty(_events);
    }

    [Fact]
    public void OnlyThePodTappedAnswersItsTap()
    {
        var tapped = Fly(0.2f);
        var other = Fly(0.9f);
        // The first pod to answer takes this 0.1 and makes an offer. A second one answering would
        // draw 0.999 and pay at once with no offer, so counting offers is not enough and the other
        // pod's button is checked too.
        _random.Enqueue(0.1f);

        Tap(tapped.BtnCollect);
        StepUntilShown<UiFlyAdPopView>();
        Step(2);

        Assert.Single(Offers());
        Assert.True(other.BtnCollect.Interactable);
    }

    [Fact]
    public void TheOfferFitsItsTextsInEveryLanguage()
    {
        AssertTextsFitInEveryLanguage(() =>
        {
            var offer = ZanView.CreateInstance<UiFlyAdPopView>();
            offer.SetupView(Game, new SNU("sci", 123_456));
            Scene.PopOutView(offer);
            return offer;
        });
    }

    protected override void Dispose(bool disposing)
    {
        // ZanRandom.Source is shared by the whole process, so a queue left in place would go on
        // feeding its draws to later tests.
        ZanRandom.Source = _previousRandom;
        base.Dispose(disposing);
    }

    private UiFlyAd Fly(float draw)
    {
        // The draw has to be waiting before Show, which may already pick the path.
        _random.Enqueue(draw);
        var pod = UiFlyAd.Show(Game, Scene.DefaultCanvas);
        Step(2);
        return pod;
    }

    // A pod tapped with a draw under the ad chance: its offer, the bonus and what was held of it before.
    private (UiFlyAdPopView Offer, SNU Award, double Before) OpenOffer()
    {
        var pod = Fly(0.2f);
        _random.Enqueue(0.1f);
        Tap(pod.BtnCollect);
        var offer = StepUntilShown<UiFlyAdPopView>();
        StepUntilSettled(offer.SceneObject);
        // The award is drawn up by the game, so tests read it from the offer. The amount held is
        // read while the offer is still unanswered, which makes it the base for both watching and
        // giving up.
        var award = offer.Award!;
        return (offer, award, Game.GetOrCreateItem(award.K).V);
    }

    private static List<UiFlyAd> Pods() => All<UiFlyAd>();

    private static bool Shown<T>()
        where T : class => All<T>().Count > 0;

    private static List<UiFlyAdPopView> Offers() => All<UiFlyAdPopView>();

    /// <summary>
    /// Searches the trees under all the roots of the current loop, so a pod or offer is found
    /// whichever canvas holds it.
    /// </summary>
    private static List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found;
    }

    // Unit draws from a queue, then above every chance; integer and range draws at their lower end.
    private sealed class QueuedRandom : IRandomSource
    {
        private readonly Queue<float> _unit = new();

        public void Enqueue(float value) => _unit.Enqueue(value);

        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        /// <summary>
        /// With 0.2 and 0.1 queued, the calls give 0.2, then 0.1, then 0.999 from there on.
        /// </summary>
        public float Value01() => _unit.Count > 0 ? _unit.Dequeue() : 0.999f;

        public float Range(float min, float max) => min;
    }
}
