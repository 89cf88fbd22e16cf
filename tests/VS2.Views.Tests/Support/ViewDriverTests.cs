/*
 * Checks the fixture's Tap by name against an alert pop-up: a tap on its Close button removes it,
 * and a tap on a button under its mask throws, naming the mask, and leaves the button unpressed.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.UiViews.Common;

namespace VS2.Views.Tests.Support;

/// <summary>The view fixture plays as a player would: a tap reaches a control only where nothing covers it.</summary>
public sealed class ViewDriverTests : ViewFixture
{
    [Fact]
    public void ATapByNameGoesThroughTheInputDispatchAndClosesThePopUp()
    {
        var alert = PopOut<UiAlertPopupView>();

        Tap("Close");
        // The pop-up is destroyed only after its closing clip, so the clip's frames pass first,
        // with two to spare.
        Step(ClipFrames + 2);

        Assert.True(alert.IsDestroyed);
        Assert.Empty(Scene.PopOuts);
    }

    [Fact]
    public void ATapOnAControlUnderAPopUpsMaskIsRefusedNamingWhatCoversIt()
    {
        var pressed = 0;
        var behind = UiBuilder.Button(UiBuilder.Box(Scene.DefaultCanvas, "Behind", Anchor.LowerCenter, new Vector2(0, 40), new Vector2(300, 100)), "Behind").Button;
        behind.OnClick.AddListener(() => pressed++);
        PopOut<UiAlertPopupView>();

        var refused = Assert.Throws<InvalidOperationException>(() => Tap("Behind"));

        Assert.Contains("PopMask", refused.Message, StringComparison.Ordinal);
        Assert.Equal(0, pressed);
    }
}
