/*
 * Tests the base that animated pop-ups share, using the stock alert and a private QuietPopView.
 * Where a special pop-up is needed, its template is registered under the class name first, and
 * creating the view then runs that builder. Closing is driven from several sides: DestroyView, the
 * close button, the back key, a tap outside or a status reported by a clip. PopSounds counts the
 * opening and closing sounds together, so a normal life of a pop-up ends at two.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Ui.Templates;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Common;

/// <summary>The animated pop-up base: its sounds, its clips' reports, and closing at any point of a clip.</summary>
public sealed class PopupBaseTests : PopupFixture
{
    [Theory]
    [InlineData(true, true, 1, 2)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 1)]
    [InlineData(false, false, 0, 0)]
    public void EachPopUpSoundCanBeSwitchedOffBeforeThePopUpIsCreated(bool open, bool close, int afterOpening, int afterClosing)
    {
        // The choice of sounds is made in the template, so it has to be registered before PopOut
        // creates the view.
        TemplateRegistry.Register(nameof(QuietPopView), () => QuietPopView.Build(open, close).SceneObject);
        var view = PopOut<QuietPopView>();
        var opened = PopSounds;

        view.DestroyView();

        Assert.Equal((afterOpening, afterClosing), (opened, PopSounds));
    }

    [Fact]
    public void ClosingTellsItsListenersBeforeTheCloseSoundAndThenLetsGoOfThem()
    {
        var view = PopOut<UiAlertPopupView>();
        var heardWhenClosed = -1;
        view.AddListener<ZanViewEventClosed>(_ => heardWhenClosed = PopSounds);

        view.DestroyView();

        var listeners = new List<(Type, Delegate)>();
        view.CollectListeners(listeners);
        // The listener heard a count of 1, the opening sound alone, and the count is 2 afterwards,
        // so the event comes before the closing sound.
        Assert.Equal((1, 2), (heardWhenClosed, PopSounds));
        Assert.Empty(listeners);
        Assert.Empty(Scene.PopOuts);
    }

    [Theory]
    [InlineData(EAniName.AniShow, false)]
    [InlineData(EAniName.Show, false)]
    [InlineData(EAniName.AniHide, false)]
    [InlineData(EAniName.Hide, true)]
    public void OnlyAReportedHideClosesThePopUpAndOnlyAtTheNextFrame(EAniName status, bool closes)
    {
        var view = PopOut<UiAlertPopupView>();

        // AniHide names the clip being played, while Hide is the report that it has ended. Only
        // the report closes the view, and not within the call but on the next frame.
        view.OnAniEventStatusChanged(status);
        var inTheSameFrame = view.IsDestroyed;
        Step();

        Assert.False(inTheSameFrame);
        Assert.Equal(closes, view.IsDestroyed);
    }

    [Fact]
    public void TheCloseButtonPlaysTheClosingClipWhoseEndClosesThePopUp()
    {
        var view = PopOut<UiAlertPopupView>();

        Tap("Close");
        Step(ClipFrames);
        // After the clip's usual number of frames the view is still there and in its closing
        // state; the clip's end is what destroys it.
        var whileClosing = (view.IsDestroyed, view.Animator!.CurrentStateName);
        StepUntil(() => view.IsDestroyed, "the alert closing");

        Assert.Equal((false, nameof(EAniName.AniHide)), whileClosing);
        Assert.Empty(Scene.PopOuts);
    }

    [Fact]
    public void APopUpWithoutClipsIgnoresPlayAniAndItsCloseButtonClosesItAtOnce()
    {
        TemplateRegistry.Register(nameof(QuietPopView), () => QuietPopView.Build(true, true, withClips: false).SceneObject);
        var view = PopOut<QuietPopView>();

        // There is no clip to play and so no end to report. The view must stay open instead of
        // waiting to close or raising an error.
        view.PlayAni(EAniName.AniHide);
        Step(ClipFrames + 2);
        var afterPlayAni = view.IsDestroyed;
        Tap("Close");

        Assert.False(afterPlayAni);
        Assert.True(view.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AClipReportingAStatusThatDoesNotExistIsAnErrorNamingIt()
    {
        TemplateRegistry.Register(nameof(QuietPopView), () => QuietPopView.Build(true, true, reports: "Shown").SceneObject);

        ZanScene.CurrentScene!.PopOutView(ZanView.CreateInstance<QuietPopView>());
        // The clip in this template has no length, so its end event comes within this frame.
        Step();

        var failure = Assert.Single(Errors);
        Assert.Contains("QuietPopView on 'QuietPopView': a clip reported the unknown status 'Shown'", failure.Message, StringComparison.Ordinal);
    }

    // However and whenever it is closed, the pop-up closes once, with one close sound, and nothing still calls it.
    [Theory]
    [InlineData("back key while opening")]
    [InlineData("tap outside while opening")]
    [InlineData("back key while closing")]
    [InlineData("closed at once after reporting hide")]
    public void APopUpClosedInTheMiddleOfAClipLeavesNothingBehind(string how)
    {
        var view = UiAlertPopupView.Popup("TEXT_PROMPT".L(), "POP_DESC_PRIVACY_ALERT".L());
        Step(2);
        // The other cases act two frames into the opening clip; this one lets it finish, presses
        // Close and acts two frames into the closing clip.
        if (how.Contains("closing", StringComparison.Ordinal))
        {
            StepUntilSettled(view.SceneObject);
            Tap("Close");
            Step(2);
        }

        AssertClosedLeavingNothingBehind(view, how switch
        {
            "tap outside while opening" => () => Tap(new Vector2(10, 10)),
            "closed at once after reporting hide" => () =>
            {
                // The report asks for a close on the next frame and DestroyView closes now, so the
                // pending close must find nothing left to do.
                view.OnAniEventStatusChanged(EAniName.Hide);
                view.DestroyView();
            },
            _ => PressBack,
        });

        // One opening and one closing sound; a second close would make it three.
        Assert.Equal(2, PopSounds);
    }

    /// <summary>A framed pop-up that can switch its sounds off, go without clips or report a status of its own.</summary>
    private sealed class QuietPopView : UiBasePopView
    {
        private (bool Open, bool Close) _sounds;

        /// <summary>
        /// With clips the frame closes through its closing clip. Without them ButtonClose is
        /// cleared and the close button gets a component that closes the view directly. A value in
        /// reports swaps the controller for a single clip that ends at once with that status, which
        /// needs an Animator on the frame's root.
        /// </summary>
        public static QuietPopView Build(bool open, bool close, bool withClips = true, string? reports = null)
        {
            var (view, frame) = withClips
                ? GamePopupFrame.Build<QuietPopView>(nameof(QuietPopView), new Vector2(800, 600))
                : PopupFrame.Build<QuietPopView>(nameof(QuietPopView), new Vector2(800, 600));
            if (!withClips)
            {
                view.ButtonClose = null;
                frame.Close!.SceneObject.AddComponent<UiPopupCloseButton>();
            }

            if (reports is not null)
            {
                frame.Root.GetComponent<Animator>()!.Controller = new AnimatorController()
                    .State(new AnimationClip(nameof(EAniName.AniShow), 0f).EndEvent(PopupClips.StatusEvent, reports))
                    .Default(nameof(EAniName.AniShow));
            }

            view._sounds = (open, close);
            return view;
        }

        protected override void Awake()
        {
            // Has to come before the base wakes, so that the base starts with the choice already
            // in place. Build must have stored the two flags by then.
            SetOpenCloseSfxEnable(_sounds.Open, _sounds.Close);
            base.Awake();
        }
    }
}
