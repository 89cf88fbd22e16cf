using System.Numerics;
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Feature.WorldRoot;
using VS2.Infos;

namespace BalancePlayer;

/// <summary>
/// An attentive player without ads or purchases: it claims quests, moves on as soon as the planet allows, takes
/// science and new-species rewards, upgrades species when copies and science allow, collects one waiting building
/// per action and buys the best-value upgrade of each region.
/// </summary>
public sealed class ColonyPlayer
{
    private readonly Game _game;

    public ColonyPlayer(Game game)
    {
        _game = game;
    }

    /// <summary>One action time of the player.</summary>
    public void Act()
    {
        ClaimQuests();
        if (_game.GetPrestige().CanPrestige && !_game.InPrestige)
        {
            _game.PostCommand(new CommandPrestige());
            // The world view would play the move to the new planet; the player does not wait for it.
            _game.EmitEvent(new EventMoveToNextPlanetCoreAniFinished());
            return;
        }

        TakeRewards();
        UpgradeCards();
        if (!CollectOne() && Income(SDFactory.All()[0]) <= 0)
        {
            // Nothing stands yet: the planet itself pays for the first building, a tap at a time.
            _game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));
        }

        foreach (var region in SDFactory.All())
        {
            if (_game.IsFactoryActive(region))
            {
                Upgrade(region);
            }
        }
    }

    public double Income(SDFactory region)
    {
        double income = 0;
        foreach (var building in _game.GetBuildingsByFactory(region))
        {
            income += UpgradeChooser.RateAt(building, building.Level);
        }

        return income;
    }

    private void ClaimQuests()
    {
        foreach (var quest in _game.GetShowingQuests())
        {
            if (quest.Status == EQuestStatus.ToBeClaimed)
            {
                _game.PostCommand(new CommandQuestClaimRewards(quest.Sd.Key));
            }
        }
    }

    private void TakeRewards()
    {
        foreach (var building in _game.GetBuildings())
        {
            if (building.SCIAmount > 0)
            {
                _game.PostCommand(new CommandBuildingCollectSci(building));
            }
        }

        foreach (var card in _game.GetOwnedCards())
        {
            if (card.IsNew)
            {
                _game.PostCommand(new CommandCollectCardOwnedReward(card));
            }
        }
    }

    private void UpgradeCards()
    {
        foreach (var card in _game.GetOwnedCards())
        {
            if (card.HasNextLevel && card.IsCopiesEnough && _game.HasEnough(card.GetUpgradePrice(0, false)))
            {
                _game.PostCommand(new CommandCardUpgrade(card, 1));
            }
        }
    }

    /// <summary>A tap collects one building: the one holding the most of its region's income.</summary>
    private bool CollectOne()
    {
        BuildingEntity? best = null;
        var bestShare = 0.0;
        foreach (var building in _game.GetBuildings())
        {
            if (!building.IsCollectible)
            {
                continue;
            }

            var share = building.CollectibleProduction.V / Math.Max(Income(SDFactory.Get(building.Sd.Factory)!), 1e-9);
            if (best is null || share > bestShare)
            {
                best = building;
                bestShare = share;
            }
        }

        if (best is null)
        {
            return false;
        }

        _game.PostCommand(new CommandBuildingCollectRes(best));
        return true;
    }

    private void Upgrade(SDFactory region)
    {
        if (UpgradeChooser.Best(_game, region, Income(region)) is { } choice
            && _game.GetOrCreateItem(region.Product).V >= choice.Cost)
        {
            _game.PostCommand(new CommandBuildingUpgrade(choice.Building, choice.Levels));
        }
    }
}
