/*
 * Runs the confirm, prompt and tips popups through taps, typing and simulated time. The recorded
 * event log is the main evidence: a button reports its own event first, and the closed event
 * follows once the object is destroyed. Tips differ in closing by a timer instead of a tap.
 */
using ZanKit.Views;

namespace ZanKit.Tests.Views;

public sealed class PopupViewTests : ViewSceneFixture
{
    [Fact]
    public void Confirm_reports_confirmed_then_closed()
    {
        var view = Popup<ZanUiConfirmView>();
        var log = Record(view);

        Host.Tap(CentreOf(view.ButtonConfirm!));

        Assert.Equal(["confirmed", "closed after destroy"], log);
    }

    /// <summary>
    /// The mask tap closes without a canceled event, so callers that must react to every dismissal
    /// have to listen for closed.
    /// </summary>
    [Fact]
    public void Cancel_reports_canceled_then_closed_and_a_mask_tap_only_closed()
    {
        var first = Popup<ZanUiConfirmView>();
        var firstLog = Record(first);
        Host.Tap(CentreOf(first.ButtonCancel!));

        var second = Popup<ZanUiConfirmView>();
        var secondLog = Record(second);
        Host.Tap(OutsidePanels);

        Assert.Equal(["canceled", "closed after destroy"], firstLog);
        Assert.Equal(["closed after destroy"], secondLog);
    }

    [Fact]
    public void Setup_fills_the_labels_that_exist()
    {
        var view = Popup<ZanUiPopView>();

        // SetupView returns the view itself, which allows chaining after creation.
        Assert.Same(view, view.SetupView("Title", "Content"));
        Assert.Equal("Title", view.TextTitle!.Value);
    }

    [Fact]
    public void A_confirm_popup_whose_template_left_a_button_unset_fails_at_creation_naming_the_view_and_the_button()
    {
        Engine.Ui.Templates.TemplateRegistry.Register("NoCancel", () =>
        {
            var root = new Engine.Scene.SceneObject("NoCancel", null, new Engine.Ui.Layout.RectTransform());
            // Only the confirm button is set, so creation must stop at the missing cancel button
            // instead of failing later on a tap.
            root.AddComponent<ZanUiConfirmView>().ButtonConfirm = Engine.Ui.Style.UiBuilder.Button(Engine.Ui.Style.UiBuilder.Stretched(root, "Confirm"), "OK").Button;
            return root;
        });

        var failure = Assert.Throws<InvalidOperationException>(() => ZanView.CreateInstance<ZanUiConfirmView>("NoCancel"));

        Assert.Contains("ZanUiConfirmView on 'NoCancel'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("ButtonCancel", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_prompt_confirms_only_with_text_typed_in()
    {
        var view = Popup<ZanUiPromptView>();
        view.SetupView("Name", "Your colony", "");
        var log = Record(view);
        Host.Step();

        // With an empty field the confirm tap emits nothing and leaves the popup open, so the same
        // view can be used further down.
        Host.Tap(CentreOf(view.ButtonConfirm!));
        Assert.Empty(log);

        // The tap focuses the field, so the typed text goes there.
        Host.Tap(CentreOf(view.TheInputField!));
        Host.TypeText("V");
        Host.Step();
        var entered = "";
        // Reads the text while the confirmed event is being handled, which comes before the view
        // is destroyed.
        view.AddListener<ZanViewEventConfirmed>(_ => entered = view.TheInputField!.Text);
        Host.Tap(CentreOf(view.ButtonConfirm!));

        Assert.Equal(["confirmed", "closed after destroy"], log);
        Assert.Equal("V", entered);
    }

    [Fact]
    public void Tips_close_themselves_after_their_time_and_only_once()
    {
        var tips = Popup<ZanUiTips>();
        var log = Record(tips);
        tips.SetupView(2f);

        // 1.9 seconds is short of the limit of 2; another 0.2 brings the total to 2.1 and passes
        // it.
        Host.RunFor(1.9f);
        Assert.False(tips.IsDestroyed);
        Host.RunFor(0.2f);
        Assert.Equal(["closed after destroy"], log);

        var early = Popup<ZanUiTips>();
        var earlyLog = Record(early);
        early.SetupView(2f);
        // Closed by hand before the time is up. Running 3 seconds further shows that the timer
        // neither emits a second closed event nor fails on the destroyed view.
        early.DestroyView();
        Host.RunFor(3f);
        Assert.Equal(["closed after destroy"], earlyLog);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Tips_ignore_taps_outside()
    {
        var tips = Popup<ZanUiTips>();

        Host.Tap(OutsidePanels);

        Assert.False(tips.IsDestroyed);
        Assert.False(tips.CloseWhenTapOutside);
        // The mask is still shown, so it blocks taps to what lies below even though it does not
        // close the tips.
        Assert.True(tips.ShowPopoutMask);
    }
}
