using System.Numerics;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Prestige;

namespace VS2.Views.Tests.UiViews.GamePlay.Prestige;

/// <summary>The prestige pop-up: the finished planet's box, the button to the next planet, and on the first planet a moment to read first.</summary>
public sealed class PrestigeDetailTests : PopupFixture
{
    // Two seconds at 60 frames a second.
    private const int HoldFrames = 120;

    // The planet, the frames waited after the pop-up opened, and whether the button, the close button and a tap outside work.
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, HoldFrames - 10, false)]
    [InlineData(1, HoldFrames + 2, true)]
    [InlineData(2, 0, true)]
    public void OnTheFirstPlanetNothingButTheWordsWorksForTwoSeconds(int planet, int frames, bool usable)
    {
        new GameDeveloper(Game).SetPlanetLevel(planet);
        var popup = Open();
        Step(frames);

        Assert.Equal((usable, usable), (popup.BtnPrestige.SceneObject.ActiveInHierarchy, popup.GoClose.ActiveInHierarchy));
        Assert.Equal(planet == 1, popup.AnimatorDescFrame.CurrentStateName == UiPrestigeDetailPopView.AniName);
        TapOutside();
        Assert.Equal(usable, popup.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ThePopUpShowsTheBoxOfThePlanetBeingFinished(int planet)
    {
        new GameDeveloper(Game).SetPlanetLevel(planet);
        var popup = Open();

        var box = SDLootBox.Get(SDPlanet.Get(planet)!.PrestigeBox)!;
        Assert.Same(SpriteHelper.SpriteBox(box), popup.ImgBoxIcon.Sprite);
        Assert.Equal($"<color={box.NameColor}>{box.Name}</color>", popup.TextBoxName.Value);
    }

    // Whether the planet's quests are all claimed, and whether the button moves the colony on and the pop-up goes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheButtonCreatesTheNextPlanetOnlyOnceEveryQuestIsClaimed(bool claimed)
    {
        new GameDeveloper(Game).SetPlanetLevel(2);
        var prestige = Game.GetPrestige();
        prestige.ProgressTotalValue = 5;
        prestige.ProgressValue = claimed ? 5 : 4;
        var popup = Open();

        Tap(popup.BtnPrestige);
        Step(2);

        Assert.Equal(claimed ? 3 : 2, prestige.Level);
        Assert.Equal(claimed, popup.IsDestroyed);
    }

    [Fact]
    public void ThePopUpsTextsFitInEveryLanguage()
    {
        new GameDeveloper(Game).SetPlanetLevel(2);
        AssertTextsFitInEveryLanguage(Open);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClosedPopUpLeavesNothingBehind(int planet)
    {
        new GameDeveloper(Game).SetPlanetLevel(planet);
        var popup = Open();

        AssertClosedLeavingNothingBehind(popup, PressBack);
    }

    private UiPrestigeDetailPopView Open()
    {
        var popup = ZanKit.Views.ZanView.CreateInstance<UiPrestigeDetailPopView>();
        popup.SetupView(Game);
        Scene.PopOutView(popup);
        return StepUntilShown<UiPrestigeDetailPopView>();
    }

    // Just inside the screen's top corner: the mask, not the panel.
    private void TapOutside()
    {
        Tap(new Vector2(8, Engine.Screen.Height - 8));
        Step(2);
    }
}
