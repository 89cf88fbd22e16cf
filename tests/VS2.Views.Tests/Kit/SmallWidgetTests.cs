/*
 * Checks the small widgets one at a time, each built on the fixture's canvas and read back through
 * its public properties. Timing is counted in frames of a sixtieth of a second, so the number of
 * steps between a request and an assertion is part of the test. AmountView steps once after
 * building, while StatesObject leaves the first step to the caller. Tests that show amounts read
 * the fixture's Game before they build the widget.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;

namespace VS2.Views.Tests.Kit;

/// <summary>The small widgets the templates carry: the glow bar's fill, dimmed buttons, delayed states and the amount widget.</summary>
public sealed class SmallWidgetTests : ViewFixture
{
    // A bar 200 units wide with 8-unit glowing ends.
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0.0492f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    public void TheGlowBarsFillSkipsItsGlowingEnds(float progress, float fill)
    {
        UiGlowProgressBar bar;
        Image image;
        using (Host.Loop.Build())
        {
            var rect = UiBuilder.Box(Scene.DefaultCanvas, "Bar", Anchor.MiddleCenter, Vector2.Zero, new Vector2(200, 30));
            image = UiBuilder.Image(rect, Color.White);
            image.Type = ImageType.Filled;
            bar = rect.SceneObject.AddComponent<UiGlowProgressBar>();
        }

        // Between the limits the fill runs over the part without glow: each end takes 8 / 200 =
        // 0.04, so 0.01 gives 0.04 + 0.01 * 0.92 = 0.0492. At 0 and below it is exactly empty, and
        // at 1 and above exactly full, not 0.04 and 0.96.
        bar.Progress = progress;

        Assert.Equal(fill, image.FillAmount, 0.0001f);
        Assert.Equal(fill, bar.GetRealPercent(progress), 0.0001f);
    }

    [Fact]
    public void ADisabledButtonsGraphicsDimToAThirdAndComeBackKeepingTheirColour()
    {
        var tint = new Color(0.2f, 0.6f, 0.9f);
        LabelledButton button;
        using (Host.Loop.Build())
        {
            button = UiBuilder.Button(UiBuilder.Box(Scene.DefaultCanvas, "Buy", Anchor.MiddleCenter, Vector2.Zero, new Vector2(300, 100)), "Buy");
            button.Label.Color = tint;
            // Disabled before the transition is added, so the component meets a button that is
            // already disabled.
            button.Button.Interactable = false;
            button.Button.SceneObject.AddComponent<UiButtonDisableTransition>().GraphicChildren = [button.Label];
        }

        // Read without a step: the dimming must be in place as soon as the Build scope closes, or
        // the button would show its full colour for a frame.
        var atCreation = button.Label.Color;
        button.Button.Interactable = true;
        Step();

        Assert.Equal(tint.WithAlpha(UiButtonDisableTransition.DisabledAlpha), atCreation);
        Assert.Equal(tint, button.Label.Color);
    }

    // A named state and a close button's fade-in, both asked for with the same delay (60 frames a second).
    [Theory]
    [InlineData(0.25f, 13)]
    [InlineData(0.5f, 28)]
    public void AStatePlayedWithADelayStartsOnceTheDelayHasPassed(float delay, int framesBefore)
    {
        var (animator, named) = StatesObject("Named");
        var (closeAnimator, _) = StatesObject("Close", closeDelay: delay);

        named.PlayAniWithDelay(EAniName.FadeIn, delay);
        // A delay of 0.25 seconds is 15 frames: after 13 both objects must still be idle, and
        // after 4 more, 17 in all, both must have started. For 0.5 seconds the counts are 28 and
        // 32 around 30.
        Step(framesBefore);
        var early = (animator.CurrentStateName, closeAnimator.CurrentStateName);
        Step(4);

        Assert.Equal(("Idle", "Idle"), early);
        Assert.Equal(("FadeIn", UiSafeArea4PopupClose.FadeInState), (animator.CurrentStateName, closeAnimator.CurrentStateName));
        Assert.Equal(EAniName.FadeIn, named.CurAniName);
    }

    [Fact]
    public void AStateSetInTheTemplatePlaysWhenTheObjectIsCreated()
    {
        var (animator, _) = StatesObject("Named", initial: EAniName.Show);
        Step();

        Assert.Equal("Show", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("hc", 1_250d, false, 1d, "1250")]
    [InlineData("hc", 123_456d, false, 1d, "1.23e5")]
    [InlineData("sci", 90d, true, 3d, "30/s")]
    [InlineData("card.1101", 2d, false, 1d, "2")]
    public void TheAmountWidgetWritesTheAmountOrItsRate(string key, double amount, bool asSpeed, double cycle, string text)
    {
        _ = Game;
        var view = AmountView();
        // The rate is the amount divided by the cycle: 90 over 3 seconds reads 30/s. Both
        // properties are set before SetupView, which writes the text.
        view.ShowAsSpeed = asSpeed;
        view.Cycle = cycle;

        view.SetupView(new SNU(key, amount));

        Assert.Equal(text, view.TextAmount.Value);
    }

    [Theory]
    [InlineData("hc", true)]
    [InlineData("card.1101", false)]
    [InlineData("no_such_key", false)]
    public void OnlyAResourceKeyReplacesTheTemplatesIcon(string key, bool replaced)
    {
        _ = Game;
        var view = AmountView();
        // The template's sprite is taken before SetupView, as the reference for whether the icon
        // was replaced.
        var template = view.ImgIcon.Sprite;

        view.SetupView(new SNU(key, 1));

        Assert.Equal(replaced, view.ImgIcon.Sprite != template);
    }

    [Fact]
    public void ALiveAmountIsRedrawnWithinHalfASecondAndAWidgetWithoutAUnitStaysEmpty()
    {
        var item = Game.GetOrCreateItem("hc");
        var live = AmountView();
        var empty = AmountView();
        // The widget gets the game's own item, not a new SNU, so a later deposit can reach it.
        live.SetupView(item);
        Step();

        Game.DepositU(new SNU("hc", 500));
        // Worked out after the deposit from the item's new value, without asking the widget.
        var expected = VS2.Common.Utils.FormatIntAmount(item.V);
        // Half a second is 30 frames: the text must still be old 29 frames after the deposit and
        // new after 31, so redrawing on every frame would fail too.
        Step(29);
        var beforeHalfASecond = live.TextAmount.Value;
        Step(2);

        Assert.NotEqual(expected, beforeHalfASecond);
        Assert.Equal(expected, live.TextAmount.Value);
        // This widget never had SetupView called, yet it was stepped along with the other one and
        // must neither write text nor log an error.
        Assert.Equal("", empty.TextAmount.Value);
        Assert.Empty(Errors);
    }

    private UiResAmountView AmountView()
    {
        var view = ResourceAmount.BuildView(Scene.DefaultCanvas, "Amount", Anchor.MiddleCenter, Vector2.Zero, new Vector2(300, 90));
        Step();
        return view;
    }

    // Not stepped: whatever the test asks for starts counting from the same frame as the object's first.
    private (Animator Animator, UiAnimator Named) StatesObject(string name, EAniName initial = EAniName.None, float? closeDelay = null)
    {
        using (Host.Loop.Build())
        {
            var node = new SceneObject(name, Scene.DefaultCanvas, new RectTransform());
            var animator = node.AddComponent<Animator>();
            // Idle is the default state, so a test can tell a state that was asked for from one
            // that has not started.
            animator.Controller = new AnimatorController()
                .State(new AnimationClip("Idle", 0f))
                .State(new AnimationClip("Show", 0f))
                .State(new AnimationClip("FadeIn", 0.1f))
                .Default("Idle");
            var named = node.AddComponent<UiAnimator>();
            // Set inside the Build scope, so the value is there when the object comes to life, as
            // one from a template would be.
            named.CurAniName = initial;
            // Without a delay the close component is left out, so the named animator alone drives
            // the states.
            if (closeDelay is { } delay)
            {
                node.AddComponent<UiSafeArea4PopupClose>().AniShowWithDelay = delay;
            }

            return (animator, named);
        }
    }
}
