/*
 * Tests two checks of the fixture, AssertTextsFitInEveryLanguage and
 * AssertClosedLeavingNothingBehind, by giving them views with a known defect and reading the
 * message they raise. Probe builds a small view whose label fits, overflows or is cut off,
 * depending on its arguments, and Leak ties such a view to something that outlives it. Cases with
 * nothing wrong must pass without an exception, so a check that always complained would fail too.
 */
using System.Collections;
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Feature.Ui;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.Support;

/// <summary>The checks every view test can use find what they look for, and name it.</summary>
public sealed class SharedViewChecksTests : ViewFixture
{
    /// <summary>
    /// A width of 40 is too narrow for the text and 400 is enough; an offset of 300 puts the label
    /// outside the box, which is 100 high. In a scroll list that is no problem, as the label can be
    /// scrolled into view, but too narrow a box still is.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f, false, null)]
    [InlineData(40f, 0f, false, "ProbeView: 'ProbeView/Box/Label' in en overflows its box")]
    [InlineData(400f, 300f, false, "ProbeView: 'ProbeView/Box/Label' in en is cut by the mask of 'Box'")]
    [InlineData(400f, 300f, true, null)]
    [InlineData(40f, 300f, true, "ProbeView: 'ProbeView/Box/Label' in en overflows its box")]
    public void TheTextFitCheckNamesTheViewTheLabelAndTheLanguage(float width, float offset, bool scrolls, string? problem)
    {
        var check = Record.Exception(() => AssertTextsFitInEveryLanguage(() => Probe(width, offset, scrolls)));

        if (problem is null)
        {
            Assert.Null(check);
        }
        else
        {
            Assert.Contains(problem, check?.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("game bus", "the game's bus still calls ProbeView.OnFly on EventUiShowFlyResAni")]
    [InlineData("view bus", "the bus of FixtureScene on 'FixtureScene' still calls ProbeView.OnClosed on ZanViewEventClosed")]
    [InlineData("language", "the language notification still calls ProbeView.OnLanguage")]
    [InlineData("scheduled call", "a scheduled call of FixtureScene")]
    [InlineData("routine", "a routine of FixtureScene")]
    [InlineData("tween", "a tween of")]
    public void TheLeftBehindCheckNamesWhatStillCallsAClosedView(string leak, string named)
    {
        var view = Probe(400f, 0f);
        Leak(view, leak);

        var check = Record.Exception(() => AssertClosedLeavingNothingBehind(view, view.DestroyView));

        // If the check raises nothing, the message is null and Contains fails, so a leak that goes
        // unnoticed fails the test.
        Assert.Contains(named, check?.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AViewThatListensThroughItsBaseLeavesNothingBehind()
    {
        var view = Probe(400f, 0f);
        // The view never unsubscribes by itself here; closing it has to undo what its base class
        // registered.
        view.ListenTheWayViewsDo(Game);

        AssertClosedLeavingNothingBehind(view, view.DestroyView);
    }

    /// <summary>
    /// Registers directly with the source and not through the view's base, so closing the view does
    /// not undo it. The timed leaks last 60 seconds to be still pending when the check looks. The
    /// names must match the InlineData above; an unknown one leaks nothing and fails the test.
    /// </summary>
    private void Leak(ProbeView view, string leak)
    {
        switch (leak)
        {
            case "game bus":
                Game.AddListener<EventUiShowFlyResAni>(view.OnFly);
                break;
            case "view bus":
                Scene.AddListener<ZanViewEventClosed>(view.OnClosed);
                break;
            case "language":
                ((ZanLocalizationService)ZanServices.LocalizationService!).ELanguageChanged += view.OnLanguage;
                break;
            case "scheduled call":
                Scene.Invoke(() => view.OnLanguage(), 60f);
                break;
            case "routine":
                Scene.StartRoutine(Later(view));
                break;
            case "tween":
                // Bound to the canvas's transform and not to the view's, so the tween lives on
                // after the view is destroyed.
                Tweens.To(Scene.DefaultCanvas.Transform, () => 0f, _ => { }, 1f, 60f).OnComplete(view.OnLanguage);
                break;
        }
    }

    private static IEnumerator Later(ProbeView view)
    {
        // The view is used after the wait, so the waiting routine keeps hold of it.
        yield return Engine.Scheduling.Wait.Seconds(60f);
        view.OnLanguage();
    }

    // A label in a clipped box, or a scroll list's view; the offset moves the label down out of the box.
    private ProbeView Probe(float width, float offset, bool scrolls = false)
    {
        using (Host.Loop.Build())
        {
            var root = new SceneObject(nameof(ProbeView), null, new RectTransform());
            var box = UiBuilder.Box(root, "Box", Anchor.MiddleCenter, Vector2.Zero, new Vector2(width, 100));
            box.SceneObject.AddComponent<RectMask2D>();
            if (scrolls)
            {
                // The box becomes the list's viewport, which lets the check tell a label scrolled
                // out of sight from one that is cut off.
                box.SceneObject.AddComponent<ScrollRect>().Viewport = box;
            }

            var label = UiBuilder.Label(box.SceneObject, "Label", "TEXT_CONFIRM".L());
            label.RectTransform.AnchoredPosition = new Vector2(0, -offset);
            // Keeps the text on one line, so a narrow box makes it overflow instead of breaking it
            // into more lines.
            label.Wrap = false;
            var view = root.AddComponent<ProbeView>();
            view.SetParent(Scene.DefaultCanvas);
            return view;
        }
    }

    /// <summary>
    /// The handlers are empty because only their names matter: the expected messages quote them, so
    /// renaming one means changing the InlineData too.
    /// </summary>
    private sealed class ProbeView : ZanView
    {
        public void ListenTheWayViewsDo(VS2.Feature.Context.Game game)
        {
            Listen<EventUiShowFlyResAni>(game, OnFly);
            ListenLanguageChanged();
        }

        public void OnFly(EventUiShowFlyResAni fly)
        {
        }

        public void OnClosed(ZanViewEventClosed closed)
        {
        }

        public void OnLanguage()
        {
        }
    }
}
