/*
 * Runs two general checks, text fit in every language and a clean closing, over each expedition
 * pop-up. Raise turns a name from Views into an open pop-up, starting or finishing a trip where
 * that state needs one. It can be called repeatedly within a single test.
 */
using VS2.DevTools;
using VS2.Feature.Expedition;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Expedition;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Expedition;

/// <summary>The expedition pop-ups fit their texts in every language and let go of everything when closed.</summary>
public sealed class ExpeditionViewsTextAndClosingTests : ExpeditionFixture
{
    /// <summary>
    /// Names have to match the cases in Raise; "finish now" is handled by the default, so a
    /// misspelt name would open that pop-up unnoticed.
    /// </summary>
    public static TheoryData<string> Views => ["picker", "planned", "under way", "back", "speed-up", "finish now"];

    public ExpeditionViewsTextAndClosingTests() => new GameDeveloper(Game).SetPlanetLevel(40);

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryTextFitsInEveryLanguage(string view) => AssertTextsFitInEveryLanguage(() => Raise(view));

    [Theory]
    [MemberData(nameof(Views))]
    public void AClosedViewLeavesNothingBehind(string view)
    {
        var raised = Raise(view);
        StepUntilSettled(raised.SceneObject);

        AssertClosedLeavingNothingBehind(raised, PressBack);
    }

    private ZanView Raise(string view)
    {
        var ship = Owned("ship_005", 8);
        var planet = SDPlanet.GetByLevel(38);
        // Reuses the ship's running trip, because a repeated Raise finds the ship already away.
        ExpeditionInfo Away()
        {
            var expedition = Game.DictExpeditions.GetValueOrDefault(ship.Id) ?? Send(ship, planet.Level);
            Step();
            return expedition;
        }

        switch (view)
        {
            case "picker":
                return OpenPicker(ship);
            case "planned":
                return OpenDetail(new ExpeditionInfo(ship, planet, null, Game.Clock));
            case "under way":
                return OpenDetail(Away());
            case "back":
                var back = Away();
                // On a repeated call the trip may be back already and must not be finished again.
                if (!back.CanClaim)
                {
                    Finish(back);
                }

                return OpenDetail(back);
            case "speed-up":
                return Open<UiExpWatchAdPopView>(v => v.SetupView(Game, Away()));
            default:
                return Open<UiExpCompleteNowConfirmPopView>(v => v.SetupView(Game, Away()));
        }
    }
}
