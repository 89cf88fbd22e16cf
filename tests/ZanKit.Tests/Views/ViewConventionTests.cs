/*
 * Checks two services of the view base class with small views nested in the test class. One test
 * raises events from a game, another view and the language setting before and after a view is
 * destroyed, and compares what it heard. The others count refreshes, first by ticking a poll clock
 * directly and then through a view that ticks its clock in Update. The fixture supplies the host
 * and canvas the views live on.
 */
using Engine.Scene;
using Engine.Ui.Layout;
using ZanKit.Core;
using ZanKit.Events;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace ZanKit.Tests.Views;

/// <summary>What every view gets from the base: listening that ends with the view, and refreshes by its poll clock.</summary>
public sealed class ViewConventionTests : ViewSceneFixture
{
    /// <summary>
    /// Tab-separated: a row of column names, a row of column types, then one text in the two
    /// languages the test switches between.
    /// </summary>
    private const string Texts = "key\ten\tfr\nkey\tstring\tstring\nHELLO\tHello\tBonjour\n";

    private readonly ZanGame _game = new(null);

    [Fact]
    public async Task WhatAViewListensToThroughTheBaseIsLetGoWhenTheViewIsDestroyed()
    {
        var localization = new ZanLocalizationService();
        localization.AddContent(Texts);
        await localization.Start();
        ZanServices.LocalizationService = localization;
        // This view only sends events and outlives the listener, so the later Ping still has a
        // live source.
        var other = NewView<ZanView>("Other");
        var view = NewView<ListeningView>("Listening");
        view.SetupView(_game, other);

        _game.EmitEvent(new Ping());
        other.EmitEvent(new Ping());
        localization.CurrentLanguage = SystemLanguage.French;
        view.DestroyView();
        // Repeats all three triggers after the destruction; a listener left behind would add a
        // fourth entry to Heard.
        _game.EmitEvent(new Ping());
        other.EmitEvent(new Ping());
        localization.CurrentLanguage = SystemLanguage.English;

        Assert.Equal(["game", "view", "language"], view.Heard);
    }

    /// <summary>
    /// In the first row four frames of 0.125 make up 0.5, so a refresh on frame 1 is followed by
    /// frames 5 and 9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.125f, 10, "1 5 9")]
    [InlineData(0.25f, 0.125f, 6, "1 3 5")]
    [InlineData(1f, 0.25f, 9, "1 5 9")]
    [InlineData(2f, 0.5f, 6, "3")]
    public void APollClockRefreshesOnTheFirstFrameThenWheneverItHasReachedTheInterval(float interval, float frame, int frames, string refreshed)
    {
        var clock = new PollClock(interval);

        // The query is lazy: the clock ticks only while string.Join reads it. Reading it twice
        // would advance the clock further and give other frames.
        var due = Enumerable.Range(1, frames).Where(_ => clock.Tick(frame));

        Assert.Equal(refreshed, string.Join(' ', due));
    }

    [Fact]
    public void AViewShownAgainRefreshesAtOnce()
    {
        var view = NewView<PollingView>("Polling");
        Host.Steps(3);
        // Kept before the view is switched off and on, so the second refresh can be put down to
        // showing it again.
        var refreshes = view.Refreshes;

        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        Host.Step();

        Assert.Equal(1, refreshes);
        Assert.Equal(2, view.Refreshes);
    }

    private T NewView<T>(string name)
        where T : ZanView, new()
    {
        var view = new SceneObject(name, DefaultCanvas, new RectTransform()).AddComponent<T>();
        return view;
    }

    private sealed class Ping : ZanEvent;

    private sealed class ListeningView : ZanView
    {
        public List<string> Heard { get; } = [];

        public void SetupView(ZanGame game, ZanView other)
        {
            Listen<Ping>(game, _ => Heard.Add("game"));
            Listen<Ping>(other, _ => Heard.Add("view"));
            ListenLanguageChanged();
        }

        protected override void OnLanguageChanged() => Heard.Add("language");
    }

    private sealed class PollingView : ZanView
    {
        private PollClock _clock = null!;

        public int Refreshes { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            // A ten-second interval is meant to outlast the few frames stepped here, leaving the
            // reactivation as the cause of the second refresh.
            _clock = PollEvery(10f);
        }

        protected override void Update()
        {
            base.Update();
            // Tick both advances the clock and reports whether a refresh is due, so it is called
            // once per frame.
            if (_clock.Tick(Engine.Time.DeltaTime))
            {
                Refreshes++;
            }
        }
    }
}
