using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;

namespace VS2.Views.Tests.UiViews;

/// <summary>The stand-in display polls the game: what changed shows within one poll, and the planet's name follows the language.</summary>
public sealed class UiControllerTests : ViewFixture
{
    // 0.2 s at 60 frames a second, and the frame that refreshes.
    private const int OnePoll = 13;

    [Fact]
    public void ADepositShowsWithinOnePoll()
    {
        var hud = ShownController();

        Game.DepositU(new SNU("hc", 1_250));
        Step(OnePoll);

        Assert.Equal(Utils.FormatAmount(Game.GetOrCreateItem("hc").V), hud.TextAmounts[Array.IndexOf(UiController.ShownKeys, "hc")].Value);
    }

    [Fact]
    public void ThePlanetsNameIsWrittenAgainInTheNewLanguage()
    {
        var hud = ShownController();
        var english = hud.TextPlanet.Value;

        SetLanguage("ru");
        Step(OnePoll);

        Assert.Equal(SDPlanet.GetByLevel(Game.GetPrestige().Level).Name, hud.TextPlanet.Value);
        Assert.NotEqual(english, hud.TextPlanet.Value);
    }

    private UiController ShownController()
    {
        var hud = Create<UiController>();
        hud.SetupView(Game, Scene);
        Step(OnePoll);
        return hud;
    }
}
