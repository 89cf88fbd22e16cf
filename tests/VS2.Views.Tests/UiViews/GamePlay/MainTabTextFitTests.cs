/*
 * Opens one tab per case and checks its texts in every language through the fixture. Cases at
 * level 1 use the new game as it is, while higher levels are set through the developer tool and
 * announced by a prestige event before any bar exists.
 */
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>Each main tab, open, fits its texts in every language: locked on the first planet, and open with its summary lines.</summary>
public sealed class MainTabTextFitTests : ViewFixture
{
    [Theory]
    [InlineData(IndexBuilding, 1)]
    [InlineData(IndexPlanet, 1)]
    [InlineData(IndexCard, 1)]
    [InlineData(IndexStarGate, 1)]
    [InlineData(IndexShip, 1)]
    [InlineData(IndexShop, 1)]
    [InlineData(IndexBuilding, int.MaxValue)]
    [InlineData(IndexCard, 80)]
    [InlineData(IndexStarGate, 80)]
    public void EveryTabFitsItsTexts(int tab, int level)
    {
        if (level > 1)
        {
            var developer = new GameDeveloper(Game);
            // Takes the level from the planet row that was looked up, so the int.MaxValue case
            // hands on a level the table holds rather than the raw number.
            developer.SetPlanetLevel(SDPlanet.GetByLevel(level).Level);
            Game.EmitEvent(new EventDidPrestige());
            if (tab == IndexStarGate)
            {
                var gate = Game.GetStargate(SDStargate.All()[^1], SDStargateFormula.All()[^1])!;
                developer.Deposit(gate.Cost);
                Game.PostCommand(new CommandOpenStargate(gate));
            }
        }

        // The bar is passed as a factory, so all game state must be ready before this call.
        AssertTextsFitInEveryLanguage(() => this.ShowMainTabs(tab));
    }

}
