using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Offline;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// A new colony opened by taps, then brought by the tester's shortcuts to the planet that opens the species tab with
/// a species met and copies and science enough for its next level. By taps the player upgrades it in its detail;
/// then the window spends a night in the background, and the earnings that greet the player are collected.
/// </summary>
public sealed class RewardsRoadTests : IDisposable
{
    private const string Species = "card.1101";
    private const string Detail = "UiCardDetailPopView/Panel/";
    private const string Offline = "UiOfflinePopupView/Panel/";

    private static readonly string SpeciesTab = UiMainTabView.TabNames[UiMainTabView.IndexCard];

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ASpeciesIsUpgradedInItsDetailAndTheNightsEarningsAreCollectedOnce()
    {
        _player.OpenTheColony();
        MeetTheSpeciesOnItsPlanet();

        _player.WaitUntilTappable(SpeciesTab);
        _player.Tap(SpeciesTab);
        _player.WaitUntilTappable(Species);
        _player.Tap(Species);
        _player.WaitUntilTappable(Detail + "GroupNormalLv/BtnUpgrade");
        Assert.Equal(Lv(1), _player.TextOf(Detail + "Face/Lv"));
        Assert.Equal("TEXT_CAN_UPGRADE".L(), _player.TextOf(Detail + "GroupNormalLv/Status"));

        _player.Tap(Detail + "GroupNormalLv/BtnUpgrade");
        _player.WaitUntil(() => _player.TextOf(Detail + "Face/Lv") == Lv(2) && _player.CanTap(Detail + "Close"), "the upgrade played out");
        Assert.Equal("0/" + _player.Game.GetCard(Species)!.NeedCopies, _player.TextOf(Detail + "GroupNormalLv/Copies/Amount"));
        _player.Tap(Detail + "Close");
        _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0, "the detail closed");
        _player.Tap(SpeciesTab);

        SpendANightInTheBackground();
        var offer = _player.WaitUntilShown<UiOfflinePopupView>();
        var (key, gain) = (offer.Offer[0].K, offer.Offer[0].V);
        var held = _player.Game.GetOrCreateItem(key).V;
        Assert.Equal(Utils.FormatIntAmount(gain), _player.TextOf(Offline + "Rewards/Reward/Amount"));

        _player.Tap(Offline + "BtnCollect");
        _player.WaitUntil(() => offer.IsDestroyed, "the earnings collected");
        // Already in the stock since the catch-up: collecting adds nothing more than the frames' own output.
        Assert.InRange(_player.Game.GetOrCreateItem(key).V, held, held + gain / 2);
        Assert.Empty(_player.Game.OfflineResources);
        Assert.Empty(_player.Driver.Errors);
    }

    // The shortcuts stand in for the planets played before: the species tab's planet, the opening's steps done, the
    // species met with the copies and the science its next level asks for.
    private void MeetTheSpeciesOnItsPlanet()
    {
        var game = _player.Game;
        var developer = new GameDeveloper(game);
        developer.SetPlanetLevel(Global.TAB_CARDS_UNLOCK_LEVEL);
        developer.CompleteTutorialThrough(int.MaxValue);
        game.PostCommand(new CommandCardGainNew(SDCard.Get(Species)!, 1));
        var card = game.GetCard(Species)!;
        developer.SetAmount(Species, card.NeedCopies);
        developer.SetAmount("sci", card.GetSciCost());
        _player.Driver.Step(Player.FramesPerTap);
    }

    // The window goes to the background, the night passes, and it comes back to the front.
    private void SpendANightInTheBackground()
    {
        _player.Driver.Host.Pause();
        new GameDeveloper(_player.Game).SpendTimeAway(TimeSpan.FromHours(8));
        _player.Driver.Host.Resume();
    }

    private static string Lv(int level) => Utils.SafeFormat("FORMAT_LV_INFO".L(), level);
}
