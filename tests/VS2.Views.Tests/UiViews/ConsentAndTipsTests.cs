/*
 * Drives the consent question and the tip of the last planet by taps, then reads which links were
 * opened, which answers came back and whether the view was destroyed. The constructor puts a
 * recorder in the shared UrlOpener.Current, so a tapped link lands in _opened, and Dispose hands
 * the earlier opener back to whatever runs next. The consent test raises its view itself, while
 * the tip test empties the quests and lets the controller bring the tip.
 */
using Engine.Platform;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Privacy;

namespace VS2.Views.Tests.UiViews;

/// <summary>
/// The consent question: its documents a tap away, no way on but agreeing; and the tip on the last planet, queued
/// when no quest is left, closed by continue and leaving the feedback mail open.
/// </summary>
public sealed class ConsentAndTipsTests : ViewFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier opener and not
    /// the recorder.
    /// </summary>
    private readonly IUrlOpener _previousOpener = UrlOpener.Current;
    private readonly RecordingOpener _opened = new();

    public ConsentAndTipsTests() => UrlOpener.Current = _opened;

    [Fact]
    public void TheDocumentsOpenFromTheQuestionWhichStays()
    {
        var consent = PopOut<UiPrivacyPopView>();

        Tap("Privacy");
        Tap("Terms");
        Step();

        Assert.Equal([Global.LINK_PRIVACY, Global.LINK_TERMS_OF_SERVICE], _opened.Links);
        Assert.False(consent.IsDestroyed);
    }

    [Fact]
    public void OnlyAgreeingTakesTheQuestionAwayAndTheAnswerIsKept()
    {
        var consent = PopOut<UiPrivacyPopView>();
        var answers = new List<string>();
        consent.ActionAgree = () => answers.Add("agree");
        consent.ActionDisagree = () => answers.Add("disagree");

        // A tap near the corner and a refusal must both leave the question up. The wait runs two
        // frames past ClipFrames, so that a close that comes late is caught too.
        Tap(new System.Numerics.Vector2(10, 10));
        Tap("Disagree");
        Step(ClipFrames + 2);
        Assert.False(consent.IsDestroyed);
        Assert.False(App.HaveAcceptPrivacy);

        Tap("Agree");
        Step();

        Assert.Equal(["disagree", "agree"], answers);
        Assert.True(consent.IsDestroyed);
        Assert.True(App.HaveAcceptPrivacy);
        Assert.Equal(1, Engine.Storage.Preferences.GetInt(App.KeyAcceptPrivacy));
    }

    [Fact]
    public void WithNoQuestLeftTheTipComesByItselfContinueClosesItAndFeedbackLeavesItOpen()
    {
        // The quests are emptied before the controller is set up, and the tip is then waited for,
        // not popped out by the test.
        Game.ReplaceQuests(Game.GetPrestige().Level, []);
        var controller = Create<UiController>();
        controller.SetupView(Game, Scene);

        var tips = StepUntilShown<UiMaxLvTipsPopView>();
        Tap("Feedback");
        Step();
        Assert.StartsWith("mailto:", Assert.Single(_opened.Links), StringComparison.Ordinal);
        Assert.False(tips.IsDestroyed);

        Tap("Continue");
        Step();
        Assert.True(tips.IsDestroyed);
        Step();
        Assert.True(UiPopUpViewController.IsAutoPopViewEmpty);
    }

    [Theory]
    [InlineData("consent", "agree")]
    [InlineData("tip", "continue")]
    public void AClosedPopUpLeavesNothingBehind(string popup, string close)
    {
        Engine.Scene.Component view = popup == "consent" ? PopOut<UiPrivacyPopView>() : PopOut<UiMaxLvTipsPopView>();

        AssertClosedLeavingNothingBehind((ZanKit.Views.ZanView)view, () => Tap(close == "agree" ? "Agree" : "Continue"));
    }

    protected override void Dispose(bool disposing)
    {
        UrlOpener.Current = _previousOpener;
        base.Dispose(disposing);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Links { get; } = [];

        public bool Open(Uri link)
        {
            // OriginalString keeps the text as it was written. The Uri's own form can differ, for
            // example by a slash added after a bare host, and would not match the constants.
            Links.Add(link.OriginalString);
            return true;
        }
    }
}
