/*
 * Checks the queue that opens pop-ups by themselves, by asking for named alerts and stepping
 * frames. Ask hands the queue a factory that notes its name when it runs, so _created tells when a
 * pop-up was made and not when it was asked for. OpenAutoPopUp uses the same list to tell the
 * queue's alerts from one the player opened. A test closes the open alert and steps a frame to let
 * the next one come.
 */
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Privacy;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>
/// The pop-ups that open by themselves: one at a time in the order asked (some at the front), each created only
/// when its turn comes and the frame after the one before it closed, with the flag that none is waiting or open.
/// </summary>
public sealed class PopUpQueueTests : ViewFixture
{
    private readonly List<string> _created = [];

    /// <summary>
    /// A request at the front goes ahead of those already waiting, so two of them come out
    /// reversed: a, then b a, then b a c. In the first case offline is asked last but jumps over
    /// daily and tips.
    /// </summary>
    [Theory]
    // Start-up with offline earnings, a finished daily timer and no quest: asked daily, tips, offline.
    [InlineData("daily:last tips:last offline:first", "offline daily tips")]
    [InlineData("a:last b:last c:last", "a b c")]
    [InlineData("a:first b:first c:last", "b a c")]
    // The same request twice is two pop-ups.
    [InlineData("a:last a:last", "a a")]
    public void PopUpsComeOneAtATimeInTheOrderAsked(string requests, string shown)
    {
        var queue = SetUpQueue();
        foreach (var request in requests.Split(' '))
        {
            var parts = request.Split(':');
            Ask(queue, parts[0], parts[1] == "first");
        }

        Step();
        var order = new List<string>();
        // The loop ends when a step brings no further alert; the limit of 10 keeps a queue that
        // refills itself from running forever.
        for (var i = 0; i < 10 && OpenAutoPopUp() is { } open; i++)
        {
            order.Add(open.TextTitle!.Value);
            open.DestroyView();
            Step();
        }

        Assert.Equal(shown, string.Join(' ', order));
    }

    [Fact]
    public void TheFlagIsFalseFromTheFrameAPopUpIsCreatedUntilTheFrameAfterTheLastCloses()
    {
        var queue = SetUpQueue();
        Assert.True(UiPopUpViewController.IsAutoPopViewEmpty);

        Ask(queue, "a", asFirst: false);
        Ask(queue, "b", asFirst: false);
        // Asking alone creates nothing; the factory waits for the next frame.
        Assert.Empty(_created);
        Step();
        Assert.Equal("a", string.Join(' ', _created));
        Assert.False(UiPopUpViewController.IsAutoPopViewEmpty);
        // Three more frames with a still open must not bring b.
        Step(3);
        Assert.Equal("a", string.Join(' ', _created));

        OpenAutoPopUp()!.DestroyView();
        Step();
        Assert.Equal("a b", string.Join(' ', _created));
        Assert.False(UiPopUpViewController.IsAutoPopViewEmpty);

        OpenAutoPopUp()!.DestroyView();
        // The flag does not turn with the closing itself: the queue notices on its next frame, so
        // it is still false here although nothing is left.
        Assert.False(UiPopUpViewController.IsAutoPopViewEmpty);
        Step();
        Assert.True(UiPopUpViewController.IsAutoPopViewEmpty);
    }

    [Fact]
    public void ARequestAtTheFrontRaisedWhileOneIsOpenComesRightAfterIt()
    {
        var queue = SetUpQueue();
        Ask(queue, "offline", asFirst: true);
        Ask(queue, "daily", asFirst: false);
        Step();

        // At this moment offline is open and daily waits. The front means the front of the waiting
        // ones, so rewards overtakes daily but leaves offline in place.
        Ask(queue, "rewards", asFirst: true);
        OpenAutoPopUp()!.DestroyView();
        Step();

        Assert.Equal("rewards", OpenAutoPopUp()!.TextTitle!.Value);
    }

    [Fact]
    public void APopUpThePlayerOpenedNeitherHoldsTheQueueBackNorCountsAsOne()
    {
        var queue = SetUpQueue();
        var players = UiAlertPopupView.Popup("settings", "");
        Step();
        // The title "settings" is not in _created, so OpenAutoPopUp passes over this alert as
        // well.
        Assert.True(UiPopUpViewController.IsAutoPopViewEmpty);

        Ask(queue, "daily", asFirst: false);
        Step();

        Assert.Equal("daily", OpenAutoPopUp()!.TextTitle!.Value);
        Assert.Same(players, Scene.PopOuts[0]);
    }

    [Fact]
    public void TheGamesRequestsBecomeTheirPopUpsRewardsAheadOfTheTip()
    {
        SetUpQueue();
        // The tip is asked for first and no frame runs before the rewards are, so both are waiting
        // when the queue chooses; the rewards come first only if their request goes to the front.
        Game.EmitEvent(new EventUiPopupMaxLvTips());
        Game.EmitEvent(new EventPopupRewardAmountView("TEXT_REWARDS", [new SNU("hc", 5)]));

        var rewards = StepUntilShown<UiRewardsAmountPopupView>();
        Assert.Empty(Scene.PopOuts.OfType<UiMaxLvTipsPopView>());
        rewards.DestroyView();

        StepUntilShown<UiMaxLvTipsPopView>();
    }

    private UiPopUpViewController SetUpQueue()
    {
        var queue = Create<UiController>().PopViewController;
        // The queue is given the game here, so this has to come before a test emits game events
        // that should become pop-ups.
        queue.SetupView(Game);
        Step();
        return queue;
    }

    private void Ask(UiPopUpViewController queue, string name, bool asFirst) => queue.AddPopRequest(() =>
    {
        _created.Add(name);
        var view = ZanView.CreateInstance<UiAlertPopupView>();
        view.SetupView(name, "");
        return view;
    }, asFirst);

    /// <summary>
    /// Searches from the end of the list and returns null when no alert with a recorded name is
    /// listed, which is how the loop over the order ends.
    /// </summary>
    private UiAlertPopupView? OpenAutoPopUp()
    {
        for (var i = Scene.PopOuts.Count - 1; i >= 0; i--)
        {
            if (Scene.PopOuts[i] is UiAlertPopupView alert && _created.Contains(alert.TextTitle!.Value))
            {
                return alert;
            }
        }

        return null;
    }
}
