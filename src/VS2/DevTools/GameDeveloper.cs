using VS2.Infos;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ship;
using VS2.Feature.Tutorial;

namespace VS2.DevTools;

/// <summary>
/// What the developer tools change in a running game directly, where a player could only post commands: the
/// model's one door for testers' shortcuts, so views elsewhere cannot write the model.
/// </summary>
public sealed class GameDeveloper(Game game)
{
    /// <summary>Sets a holding in place, without the resource-changed event.</summary>
    public void SetAmount(string key, double amount) => game.GetOrCreateItem(key).V = amount;

    /// <summary>Adds to a holding, with the resource-changed event.</summary>
    public void Deposit(SNU unit) => game.DepositU(unit);

    /// <summary>Makes a holding ten times as large (one below 1 counts as 1), with the resource-changed event.</summary>
    public void RaiseTenfold(string key)
    {
        var holding = game.GetOrCreateItem(key);
        if (holding.V < 1)
        {
            holding.V = 1;
        }

        game.DepositU(key, 9 * holding.V);
    }

    /// <summary>Makes a holding a tenth as large, but not below 1, in place: no event.</summary>
    public void LowerTenfold(string key)
    {
        var holding = game.GetOrCreateItem(key);
        holding.V = Math.Max(holding.V / 10, 1);
    }

    /// <summary>
    /// Makes the game look as if it had been closed for <paramref name="away"/>: the next offline catch-up replays
    /// that time, as after a night with the game shut.
    /// </summary>
    public void SpendTimeAway(TimeSpan away) => game.StopTime -= (long)away.TotalMilliseconds;

    /// <summary>The daily reward is due now.</summary>
    public void FinishDailyTimer() => Finish(game.NextDailyRewardProgress);

    /// <summary>The shop's card offers are drawn again at the next tick.</summary>
    public void FinishShopCardRefresh() => Finish(game.ShopCardAutoRefreshCd);

    /// <summary>The next free box is ready at the next tick.</summary>
    public void FinishFreeBoxTimer() => Finish(game.ShopBoxFreeProgress);

    /// <summary>The beginner pack is offered again, for its whole time.</summary>
    public void ResetBeginnerPack()
    {
        game.BoughtBeginnerPack = false;
        game.BeginPackLeftTime.Reset();
    }

    /// <summary>Forgets the remove-ads purchase.</summary>
    public void ClearRemoveAds() => game.OwnedRemoveAd = false;

    /// <summary>Opens the shop as reaching its planet does: its first free boxes waiting and fresh offers at the next tick.</summary>
    public void OpenShop()
    {
        if (game.IsShopUnlocked)
        {
            return;
        }

        game.IsShopUnlocked = true;
        game.ShopBoxFreeTimes = Global.SHOP_FREE_BOX_INIT_COUNT;
        game.ShopBoxFreeProgress?.Reset();
        FinishShopCardRefresh();
    }

    /// <summary>Moves the game to a planet level (and its planet row), without a prestige.</summary>
    public void SetPlanetLevel(int level) => game.GetPrestige().Level = level;

    /// <summary>
    /// Moves the game to planet <paramref name="level"/> by the prestige that leads there: from the planet before it,
    /// its quests counted claimed, the prestige lays out the new planet's quests, buildings and regions and pays the
    /// planet before's rewards. The world's flight to the new planet is the caller's to play.
    /// </summary>
    public void PrestigeInto(int level)
    {
        var prestige = game.GetPrestige();
        prestige.Level = level - 1;
        prestige.ProgressValue = prestige.ProgressTotalValue;
        game.PostCommand(new CommandPrestige());
        if (prestige.Level != level)
        {
            throw new InvalidOperationException($"The prestige into planet {level} was refused");
        }
    }

    /// <summary>Opens the hangar with the ship in the fleet, as reaching its planet or buying it would.</summary>
    public void OwnShip(string key)
    {
        var ship = game.GetShip(key) ?? throw new ArgumentException($"The game has no ship '{key}'", nameof(key));
        game.IsShipUnlocked = true;
        if (!ship.IsOwned)
        {
            ship.IsOwned = true;
            game.EmitEvent(new EventShipUnlockSuccess(ship));
        }
    }

    /// <summary>Takes the tutorial's steps up to and including <paramref name="lastId"/> as its canvas would: each completed, then the next started.</summary>
    public void CompleteTutorialThrough(int lastId)
    {
        while (game.CurTutorial is { } step && step.Id <= lastId)
        {
            if (!game.CurTutCompleted)
            {
                game.PostCommand(new CommandCompleteTutorial(step));
            }

            if (step.Id == lastId || step.IsLast)
            {
                return;
            }

            game.PostCommand(new CommandStartNextTutorial());
            if (game.CurTutorial == step)
            {
                return;
            }
        }
    }

    private static void Finish(Feature.Components.Progress? progress)
    {
        if (progress is not null)
        {
            progress.Percentage = 1f;
        }
    }
}
