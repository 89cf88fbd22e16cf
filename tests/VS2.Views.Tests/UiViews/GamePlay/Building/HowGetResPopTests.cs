/*
 * Checks the popup that tells where a resource comes from, opened directly by its static Popup
 * call and also by the fuel button of the stargate panel. Popup returns the view at once, but its
 * texts are read only after StepUntilShown has brought it on the screen.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Stargate;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.GamePlay.Building;

/// <summary>The note on where a resource comes from: opened from the stargate's fuel, following the amount held.</summary>
public sealed class HowGetResPopTests : ViewFixture
{
    [Theory]
    [InlineData("fuel_01", "DESC_HOW_GET_FUEL")]
    [InlineData("R1", null)]
    public void TheNoteNamesTheResourceAndExplainsOnlyFuel(string key, string? description)
    {
        // The item is created if the game does not hold it yet, so the note can be opened for a
        // resource with nothing gathered.
        var popup = UiHowGetResPopView.Popup(Game.GetOrCreateItem(key));
        StepUntilShown<UiHowGetResPopView>();

        Assert.Equal(Utils.SafeFormat(Localization.GetLocalizedText("FORMAT_TITLE_HOW_GET_RES"), SDR.Get(key)!.Name), popup.TextTitle!.Value);
        Assert.Equal(description is null ? "" : Localization.GetLocalizedText(description), popup.TextContent!.Value);
    }

    [Fact]
    public void TheStargatesFuelButtonOpensTheNoteWhichFollowsTheFuelHeldAndClosesCleanly()
    {
        new GameDeveloper(Game).SetPlanetLevel(Global.STARGATE_UNLOCK_LV);
        Game.EmitEvent(new EventDidPrestige());
        this.ShowMainTabs(IndexStarGate);

        Tap("BtnFuelInfo");
        var popup = StepUntilShown<UiHowGetResPopView>();
        // The deposit comes after the popup is open, so the 12 read below can only come from the
        // popup refreshing itself within the 0.6 seconds run.
        new GameDeveloper(Game).Deposit(new SNU(UiStargatePanelView.FuelKey, 12));
        Host.RunFor(0.6f);

        Assert.Equal("12", popup.OwnedRes.TextAmount.Value);
        AssertClosedLeavingNothingBehind(popup, () => Tap("UiHowGetResPopView/Panel/Ok"));
    }

    [Fact]
    public void TheFuelNoteFitsInEveryLanguage() =>
        AssertTextsFitInEveryLanguage(() => UiHowGetResPopView.Popup(Game.GetOrCreateItem("fuel_01")));
}
