/*
 * Raises the shared pop-ups by name and checks how they answer, close and stack. Raise turns a
 * name from PopUps into a view with sample content, and the text and closing tests run over that
 * same list. Other tests open a view themselves to attach callbacks or listeners, wait for its
 * opening clip to settle, then tap and look at what was heard and whether the view is destroyed.
 * The busy indicator and the toasts are raised through static Show calls and have rules of their
 * own for taps, the back key and the pop-up stack.
 */
using System.Globalization;
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Common;

/// <summary>The pop-ups any view raises: their answers, the single busy indicator, the flying rewards and the toast.</summary>
public sealed class CommonPopupTests : PopupFixture
{
    /// <summary>
    /// A name added here also needs an arm in Raise, where the default is the indicator, and in the
    /// closing switch below, where the default is to wait as for a toast.
    /// </summary>
    public static TheoryData<string> PopUps => ["alert", "confirm", "watch ad", "consume", "rewards", "empty rewards", "toast", "indicator"];

    [Theory]
    [MemberData(nameof(PopUps))]
    public void EveryTextFitsInEveryLanguage(string popup) => AssertTextsFitInEveryLanguage(() => Raise(popup));

    [Theory]
    [MemberData(nameof(PopUps))]
    public void ClosedTheWayItClosesItLeavesNothingBehind(string popup)
    {
        var view = Raise(popup);
        // A button pressed during the opening clip may answer without closing the view, so the
        // clip has to be over first.
        StepUntilSettled(view.SceneObject);

        AssertClosedLeavingNothingBehind(view, popup switch
        {
            "alert" => () => Tap("Ok"),
            "confirm" or "consume" => () => Tap("Cancel"),
            "watch ad" => () => Tap("Confirm"),
            "rewards" or "empty rewards" => () => Tap("Claim"),
            "indicator" => UiIndicator.Hide,
            _ => () => Step(ClipFrames + 2),
        });
    }

    [Theory]
    [InlineData("confirm", "Confirm", "confirmed")]
    [InlineData("confirm", "Cancel", "canceled")]
    [InlineData("watch ad", "Confirm", "confirmed")]
    [InlineData("watch ad", "Cancel", "canceled")]
    public void AnAnswerReachesItsCallbackAndClosesTheQuestion(string popup, string button, string answer)
    {
        var heard = new List<string>();
        var view = popup == "confirm"
            ? UiConfirmPopupView.Popup("TEXT_CONFIRM".L(), "POP_DESC_CONFIRM_EXIT_GAME".L(), _ => heard.Add("canceled"), _ => heard.Add("confirmed"))
            : UiWatchAdConfirmPopView.Popup("POP_DESC_AD_BOOST".L(), _ => heard.Add("canceled"), _ => heard.Add("confirmed"));
        StepUntilSettled(view.SceneObject);
        // Read before the tap, because the tap destroys the view.
        var title = view.TextTitle!.Value;

        Tap(button);

        // Exactly one entry, so the callback of the other button must stay silent.
        Assert.Equal([answer], heard);
        Assert.True(view.IsDestroyed);
        Assert.Equal(popup == "confirm" ? "TEXT_CONFIRM".L() : "POP_TITLE_WATCH_AD".L(), title);
    }

    [Fact]
    public void AQuestionAskedWithATemplateThatDoesNotExistIsAnErrorNamingIt()
    {
        var failure = Assert.Throws<InvalidOperationException>(() =>
            UiConfirmPopupView.Popup("TEXT_CONFIRM".L(), "POP_DESC_CONFIRM_EXIT_GAME".L(), null, null, "UiConfirmShutdownStargatePopupVeiw"));

        Assert.Contains("'UiConfirmShutdownStargatePopupVeiw'", failure.Message, StringComparison.Ordinal);
        // The failure must come before anything reaches the stack, or a broken pop-up would stay
        // on screen.
        Assert.Empty(Scene.PopOuts);
    }

    [Fact]
    public void AConfirmPressedDuringItsOpeningClipAnswersButStaysOpenUntilItIsShown()
    {
        var confirmed = 0;
        var view = UiConfirmPopupView.Popup("TEXT_CONFIRM".L(), "POP_DESC_CONFIRM_EXIT_GAME".L(), null, _ => confirmed++);
        Step(2);

        Tap("Confirm");
        // Two frames in, the opening clip is still running: the callback has run once and the view
        // is open. The second press, after settling, calls it again and closes. A confirm callback
        // must therefore bear being called twice.
        var whileOpening = (confirmed, view.IsDestroyed);
        StepUntilSettled(view.SceneObject);
        Tap("Confirm");

        Assert.Equal((1, false), whileOpening);
        Assert.Equal((2, true), (confirmed, view.IsDestroyed));
    }

    [Fact]
    public void TheSpendingQuestionShowsTheAmountAndTheStockAndLeavesClosingToTheCaller()
    {
        Game.DepositU("hc", 40);
        var confirmed = 0;
        var view = UiConsumeResConfirmPopupView.Popup(Game, "TEXT_CONFIRM".L(), new SNU("hc", 25));
        view.AddListener<ZanViewEventConfirmed>(_ => confirmed++);
        StepUntilSettled(view.SceneObject);

        Tap("Confirm");
        // Confirm only raises the event; the view stays until its caller closes it, or until
        // Cancel does.
        var afterConfirm = (confirmed, view.IsDestroyed);
        Tap("Cancel");

        Assert.Equal("25", view.TextContent!.Value);
        // Compared with what the game holds, not with the 40 deposited, so a starting stock does
        // not matter.
        Assert.Equal(Utils.FormatIntAmount(Game.GetOrCreateItem("hc").V), view.UiOwnedRes.TextAmount.Value);
        Assert.Equal((1, false), afterConfirm);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void ThereIsOneBusyIndicatorAtMostAndHideRemovesIt()
    {
        var first = UiIndicator.Show();
        Step();
        var second = UiIndicator.Show();
        Step();
        // Copied now, because the stack changes when the indicator is hidden. It holds only the
        // second indicator: a new Show destroys the one before it.
        var stacked = Scene.PopOuts.ToList();

        UiIndicator.Hide();
        Step();
        // Hiding when nothing is shown must be harmless; the check on Errors covers this call.
        UiIndicator.Hide();
        Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal([second], stacked);
        Assert.True(second.IsDestroyed);
        Assert.Empty(Scene.PopOuts);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("tap outside")]
    [InlineData("back key")]
    public void NeitherATapOutsideNorTheBackKeyClosesTheBusyIndicatorOrWhatIsUnderIt(string how)
    {
        var alert = PopOut<UiAlertPopupView>();
        var indicator = UiIndicator.Show();
        StepUntilSettled(indicator.SceneObject);

        if (how == "back key")
        {
            PressBack();
        }
        else
        {
            Tap(new Vector2(10, 10));
        }

        // Long enough for a closing clip to have ended, so a view that had begun to close would be
        // destroyed by now.
        Step(ClipFrames + 2);
        Assert.False(indicator.IsDestroyed);
        Assert.False(alert.IsDestroyed);
    }

    [Fact]
    public void AnIndicatorClosedAnotherWayCountsAsNone()
    {
        var closed = UiIndicator.Show();
        Step();
        // Closed without Hide, so the indicator's own record of what is shown may be out of date
        // when Hide runs next.
        closed.DestroyView();

        UiIndicator.Hide();
        var next = UiIndicator.Show();
        Step();

        Assert.Equal([next], Scene.PopOuts);
        // One sound for opening, one for closing and one for opening again; the Hide in between
        // must add none.
        Assert.Equal(3, PopSounds);
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("outside")]
    public void EveryRewardFliesFromItsCellInOrderBeforeThePopUpCloses(string closedBy)
    {
        SNU[] rewards = [new("sci", 120), new("hc", 5), new("mat_01", 3000)];
        var flights = new List<string>();
        Game.AddListener<EventUiShowFlyResAni>(fly => flights.Add(Flight(fly.Snu.K, fly.Pos)));
        var view = UiRewardsAmountPopupView.Popup(Game, "TEXT_REWARDS".L(), rewards);
        StepUntilSettled(view.SceneObject);
        var cells = Cells(view);
        // Starts at -1 so that a close that was never reported differs from one that came before
        // any flight.
        var flownWhenClosed = -1;
        view.AddListener<ZanViewEventClosed>(_ => flownWhenClosed = flights.Count);

        if (closedBy == "Claim")
        {
            Tap("Claim");
        }
        else
        {
            Tap(new Vector2(10, 10));
        }

        StepUntil(() => view.IsDestroyed, "the rewards closing");
        Assert.Equal(["120", "5", "3000"], cells.Select(c => c.TextAmount.Value));
        // Compares key, start position and order, so a reward flying from another reward's cell
        // fails.
        Assert.Equal(cells.Select(c => Flight(c.Unit!.K, c.ImgIcon.Transform.Position)), flights);
        // The listener ran at the close and had already counted three flights, so none started
        // after it.
        Assert.Equal(3, flownWhenClosed);
    }

    [Fact]
    public void AnEmptyRewardListShowsItsTitleAndFliesNothing()
    {
        var flights = 0;
        Game.AddListener<EventUiShowFlyResAni>(_ => flights++);
        var view = UiRewardsAmountPopupView.Popup(Game, "TEXT_REWARDS".L(), []);
        StepUntilSettled(view.SceneObject);

        Tap("Claim");
        StepUntil(() => view.IsDestroyed, "the rewards closing");

        Assert.Equal("TEXT_REWARDS".L(), view.TextTitle!.Value);
        Assert.Empty(Cells(view));
        Assert.Equal(0, flights);
    }

    [Fact]
    public void ToastsTakeNoTapsStayOffThePopUpStackAndGoByThemselves()
    {
        // Toasts at their own length, long enough to tap and press keys while they show.
        VS2.Views.Kit.ViewClipTiming.Current.FixedLength = null;
        var pressed = 0;
        // Placed low in the middle, under the toasts, so that a toast catching taps would keep
        // this button from being pressed.
        var behind = UiBuilder.Button(UiBuilder.Box(Scene.DefaultCanvas, "Behind", Anchor.LowerCenter, new Vector2(0, 400), new Vector2(600, 160)), "").Button;
        behind.OnClick.AddListener(() => pressed++);
        var first = UiToast.Show("TEXT_COPIED".L());
        var second = UiToast.Show("TEXT_PHOTO_SAVED".L());
        Step(2);

        Tap("Behind");
        PressBack();
        // Taken while both toasts are still up: the back key closed neither, and neither is on the
        // pop-up stack.
        var meanwhile = (first.IsDestroyed, second.IsDestroyed, Scene.PopOuts.Count);
        StepUntil(() => first.IsDestroyed && second.IsDestroyed, "the toasts going");

        Assert.Equal(1, pressed);
        Assert.Equal((false, false, 0), meanwhile);
    }

    /// <summary>
    /// Rounds to whole units in a fixed culture, so tiny differences in position do not matter:
    /// "sci" from (120.4, 300.2) becomes "sci@120,300".
    /// </summary>
    private static string Flight(string key, Vector3 from) => string.Create(CultureInfo.InvariantCulture, $"{key}@{from.X:0},{from.Y:0}");

    private static List<VS2.Views.Kit.Widgets.UiResAmountView> Cells(UiRewardsAmountPopupView view) =>
        [.. view.LvRewards.CellObjects.Select(c => c.GetComponent<VS2.Views.Kit.Widgets.UiResAmountView>()!)];

    private ZanView Raise(string popup) => popup switch
    {
        "alert" => UiAlertPopupView.Popup("TEXT_PROMPT".L(), "POP_DESC_PRIVACY_ALERT".L()),
        "confirm" => UiConfirmPopupView.Popup("TEXT_CONFIRM".L(), "POP_DESC_CONFIRM_EXIT_GAME".L(), null, null),
        "watch ad" => UiWatchAdConfirmPopView.Popup("POP_DESC_AD_BOOST".L(), null, null),
        "consume" => UiConsumeResConfirmPopupView.Popup(Game, "TEXT_CONFIRM".L(), new SNU("hc", 2_500)),
        "rewards" => UiRewardsAmountPopupView.Popup(Game, "TEXT_REWARDS".L(), [new("sci", 123_456), new("hc", 80), new("mat_01", 4_200)]),
        "empty rewards" => UiRewardsAmountPopupView.Popup(Game, "TEXT_REWARDS".L(), []),
        "toast" => UiToast.Show("TEXT_BOX_CONTENT_TIPS".L()),
        _ => UiIndicator.Show(),
    };
}
