/*
 * Opens the detail popup for one planet while the game stands at another level, and checks which
 * of three feet it shows: loot, tips or the building notice. Open sets the level before creating
 * the view, pushes it on the scene and waits until it is at rest, and all tests go through it.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Planet;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Planet;

/// <summary>A planet's detail: what an earlier planet gives expeditions (or when it will), and the planet being built in shadow.</summary>
public sealed class PlanetDetailTests : ViewFixture
{
    /// <summary>
    /// The foot follows from both numbers. Planet 3 seen from level 10 lies behind the player but
    /// expeditions are still locked, hence tips; from level 16 they are open, hence loot. Planet 10
    /// seen from level 10 is the current one, hence building.
    /// </summary>
    public static TheoryData<int, int, string> Looks() => new()
    {
        // planet level, the planet's level, what the foot shows
        { 10, 3, "tips" },
        { 16, 3, "loot" },
        { 10, 10, "building" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void AnEarlierPlanetShowsItsLootOrTheTipsAndTheCurrentOneIsBeingBuilt(int level, int planetLevel, string foot)
    {
        var detail = Open(level, planetLevel);
        var planet = SDPlanet.GetByLevel(planetLevel);

        Assert.Equal(planet.Name, detail.TextTitle!.Value);
        Assert.Equal(planet.Desc, detail.TextDesc.Value);
        Assert.Equal(foot == "building", detail.GoTextBuilding.ActiveSelf);
        Assert.Equal(foot != "building", detail.GoGroupBottom.ActiveSelf);
        // Loot and tips are checked in the hierarchy, so in the building case both must be out of
        // sight, whether switched off themselves or by a parent.
        Assert.Equal(foot == "loot", detail.GoGroupLootRes.ActiveInHierarchy);
        Assert.Equal(foot == "tips", detail.GoGroupTips.ActiveInHierarchy);
        Assert.Equal(planet.SpriteIcon, detail.ImgIcon.Sprite?.Name);
        // The planet being built is the same sprite tinted with the shadow colour; a finished
        // planet is drawn untinted in white.
        Assert.Equal(foot == "building" ? detail.MatPlanetShadow : Engine.Rendering.Color.White, detail.ImgIcon.Color);
        if (foot == "loot")
        {
            Assert.Equal(planet.AryLootRes.Count, detail.LootResList.CellObjects.Count);
        }
        else if (foot == "tips")
        {
            Assert.Equal(Utils.SafeFormat(Localization.GetLocalizedText(UiPlanetLootResListCellView.KeyLootLockedTips), Global.SHIP_SYS_UNLOCK_LV), detail.TextTips.Value);
        }
    }

    /// <summary>
    /// Covers the loot and building feet; the tips foot is not among these cases.
    /// </summary>
    [Theory]
    [InlineData(16, 3)]
    [InlineData(10, 10)]
    public void EveryTextFitsInEveryLanguage(int level, int planetLevel) =>
        AssertTextsFitInEveryLanguage(() => Open(level, planetLevel));

    [Fact]
    public void ClosedItLeavesNothingBehind()
    {
        var detail = Open(16, 3);
        // Closes through the popup's own button, so the button's path is what must clean up.
        AssertClosedLeavingNothingBehind(detail, () => Tap(detail.SceneObject.FindChild("Close")!));
    }

    /// <summary>
    /// The level must be set before SetupView, as the view is given the game then. Waiting until it
    /// settles keeps the opening animation out of the checks and the text measurements.
    /// </summary>
    private UiPlanetDetailPopView Open(int level, int planetLevel)
    {
        new GameDeveloper(Game).SetPlanetLevel(level);
        var detail = ZanView.CreateInstance<UiPlanetDetailPopView>();
        detail.SetupView(Game, SDPlanet.GetByLevel(planetLevel));
        Scene.PopOutView(detail);
        StepUntilSettled(detail.SceneObject);
        return detail;
    }
}
