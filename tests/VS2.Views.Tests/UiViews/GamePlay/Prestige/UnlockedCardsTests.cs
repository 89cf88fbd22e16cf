/*
 * Measures in frames when the newly unlocked cards and the closing button appear, and checks that
 * the pop-up closes once. The timing test shows the pop-up before setting it up and watches each
 * frame itself, while the other tests use Open, which sets it up first and waits until the button
 * is ready and still.
 */
using Engine.Hosting;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Prestige;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Prestige;

/// <summary>The cards a new planet brings within reach: they pop in one after another, then the button that closes it once.</summary>
public sealed class UnlockedCardsTests : PopupFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheCardsPopInOneAfterAnotherOnlyOnceSetUpAndThenTheButtonComes(int count)
    {
        var cards = SDCard.All().Take(count).ToList();
        var popup = ZanView.CreateInstance<UiUnlockCardsListPopView>();
        Scene.PopOutView(popup);

        // Shown before its set-up, as the controller does it: nothing may start yet.
        Step(60);
        Assert.False(popup.BtnTap2Continue.SceneObject.ActiveSelf);

        popup.SetupView(Game, cards);
        // Each slot keeps the first frame in which its card was seen popping in, since ??= leaves
        // a value already found alone.
        var cellFrames = new int?[count];
        int? buttonFrame = null;
        // The limit allows a second for each card and one more, so a button that never comes fails
        // the test instead of hanging it.
        for (var frame = 0; frame < 60 * (count + 1) && buttonFrame is null; frame++)
        {
            Step();
            for (var i = 0; i < count; i++)
            {
                cellFrames[i] ??= popup.Cells[i].Animator.CurrentStateName == nameof(EAniName.AniIn) ? frame : null;
            }

            buttonFrame ??= popup.BtnTap2Continue.IsActiveAndEnabled ? frame : null;
        }

        Assert.Equal(cards.Select(c => c.Key), popup.Cells.Select(c => c.Card!.Key));
        for (var i = 0; i < count; i++)
        {
            // Card i is due at 0.1 + 0.2 × i seconds, give or take a frame: 0.1, 0.3, 0.5 and so
            // on, with the button one step after the last card, at 1.1 for five cards. A card
            // never seen counts as -1, which is below the range.
            Assert.InRange(cellFrames[i] ?? -1, Frames(0.1f + (0.2f * i)) - 1, Frames(0.1f + (0.2f * i)) + 1);
        }

        Assert.InRange(buttonFrame ?? -1, Frames(0.1f + (0.2f * count)) - 1, Frames(0.1f + (0.2f * count)) + 1);
        Assert.Equal(1f, popup.TextUnlockCardTitle.Color.A, 2);
    }

    [Fact]
    public void TheButtonClosesThePopUpAndTellsTheListenersOnce()
    {
        var popup = Open();
        var closed = 0;
        popup.AddListener<ZanViewEventClosed>(_ => closed++);

        // The centre is taken before the first tap, so the second can hit the same spot on the
        // screen whatever has become of the button.
        var button = ((Engine.Ui.Layout.RectTransform)popup.BtnTap2Continue.Transform).WorldRect.Center;
        Tap(popup.BtnTap2Continue);
        Tap(button);
        Step(ClipFrames + 2);

        Assert.True(popup.IsDestroyed);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ThePopUpsTextsFitInEveryLanguage() => AssertTextsFitInEveryLanguage(Open);

    [Fact]
    public void ClosedItLeavesNothingBehind()
    {
        var popup = Open();

        AssertClosedLeavingNothingBehind(popup, () => Tap(popup.BtnTap2Continue));
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds / HeadlessHost.DefaultDelta);

    private UiUnlockCardsListPopView Open()
    {
        var popup = ZanView.CreateInstance<UiUnlockCardsListPopView>();
        popup.SetupView(Game, SDCard.GetUnlockCardsByLv(2));
        Scene.PopOutView(popup);
        StepUntil(() => popup.BtnTap2Continue.IsActiveAndEnabled, "the button to go on");
        StepUntilSettled(popup.SceneObject);
        return popup;
    }
}
