/*
 * Sends taps and drags through the headless host and checks what the world makes of them: a
 * collected product, a CommandClickWorldRoot or an EventSwipeScreen. The tests that look at
 * messages call Record after SetUp and before the gesture, then read the result with Recorded. The
 * others compare Product before and after.
 */
using System.Numerics;
using Engine.Effects;
using VS2.Feature.WorldRoot;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.World;

namespace VS2.Views.Tests.World;

/// <summary>Taps on the world collect through the real pointer dispatch and raycast; long horizontal swipes ask to browse instead.</summary>
public sealed class WorldTapTests : WorldFixture
{
    /// <summary>
    /// 178.2 units, the longest horizontal move that still counts as a tap; the swipe cases add 20
    /// and so travel 198.2.
    /// </summary>
    private const float Swipe = 0.33f * 540f;

    [Fact]
    public void ATapCollectsOnceWithOneIconOneSprayAndOneSound()
    {
        SetUp();
        var before = Product;

        Host.Tap(Centre);

        Assert.Equal(before + 1, Product);
        Assert.StartsWith("sfx_tap_", Assert.Single(Sounds), StringComparison.Ordinal);
        var icon = Assert.Single(World.TransEffectParent.Children, c => c.Name == "TapIcon");
        Assert.Single(World.TransEffectParent.Children, c => c.Name == GoWorldRootController.TapEffectTemplate);
        Assert.True(icon.GetComponent<BillboardRenderer>()!.Sprite is { IsPlaceholder: false });

        // Lets the icon and the spray run out; the product must not grow again when they end.
        StepLong(1.5f);

        Assert.Empty(World.TransEffectParent.Children.Select(c => c.Name));
        Assert.Equal(before + 1, Product);
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, true)]
    public void ATapIsPostedOutsideAPrestigeAndWithTheInterfaceHiddenOnlyWhileThePlayerMustTap(bool inPrestige, bool mainUiShown, bool mustTap, bool collects)
    {
        SetUp();
        if (!mustTap)
        {
            // One building at level 1 is enough to end the need to tap, as the assertion below
            // confirms before the tap is made.
            Game.GetBuildings()[0].Level = 1;
        }

        Assert.Equal(mustTap, Game.NeedTapCollectRes());
        Game.InPrestige = inPrestige;
        Emit(new UiController.EventMainUiActiveChanged(mainUiShown));
        Record<CommandClickWorldRoot>();

        Host.Tap(Centre);

        Assert.Equal(collects ? 1 : 0, Recorded<CommandClickWorldRoot>().Count);
    }

    /// <summary>
    /// A null direction means a plain tap is expected. The last case moves 200 across, which is
    /// beyond 178.2, but also 200 up, so distance alone does not make a swipe.
    /// </summary>
    public static TheoryData<Vector2, Vector2, GoWorldRootController.EDirection?> Drags() => new()
    {
        { new(0f, 480f), new(Swipe + 20f, 480f), GoWorldRootController.EDirection.Right },
        { new(Swipe + 20f, 480f), new(0f, 480f), GoWorldRootController.EDirection.Left },
        // Exactly a third of the width is not yet a swipe; nor is a move as far up as across.
        { new(0f, 480f), new(Swipe, 480f), null },
        { new(0f, 300f), new(200f, 500f), null },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ALongHorizontalDragSwipesAndCollectsNothingWhileAShortOneTaps(Vector2 from, Vector2 to, GoWorldRootController.EDirection? swipe)
    {
        SetUp();
        Record<GoWorldRootController.EventSwipeScreen>();
        Record<CommandClickWorldRoot>();

        Host.Drag(from, to);

        var swipes = Recorded<GoWorldRootController.EventSwipeScreen>();
        // Swipe and tap exclude each other: a direction gives one swipe and no click command, null
        // gives no swipe and one command.
        Assert.Equal(swipe is null ? [] : [swipe.Value], swipes.Select(s => s.SwipeDirection));
        Assert.Equal(swipe is null ? 1 : 0, Recorded<CommandClickWorldRoot>().Count);
    }

    [Fact]
    public void TheNextPressAfterASwipeTapsAgain()
    {
        SetUp();
        Host.Drag(new Vector2(0f, 480f), new Vector2(Swipe + 20f, 480f));
        // Read after the drag, so the difference counts the tap alone and shows that no swipe
        // state is left over to swallow it.
        var before = Product;

        Host.Tap(Centre);

        Assert.Equal(before + 1, Product);
    }

    private double Product => Game.GetOrCreateItem("R1").V;
}
