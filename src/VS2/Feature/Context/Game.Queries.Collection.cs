/*
 * Answers yes-or-no questions about cards, quests, the shop, ships and expeditions from the game's
 * current state, changing nothing. Card and ship checks pass a test to a shared helper that stops
 * at the first match, and the broader checks join narrower ones with a short-circuiting or.
 * Feature locks come first, so a locked feature reports false whatever its entities hold.
 */
using VS2.Feature.Card;
using VS2.Feature.Quest;
using VS2.Feature.Ship;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>Badge queries of cards, ships, expeditions and the shop.</summary>
public sealed partial class Game
{
    public bool AnyCardOwned() => AnyOwnedCard(static _ => true);

    public bool AnyQuestFinished()
    {
        foreach (var quest in GetEntitiesOfType<QuestEntity>())
        {
            // A quest in ToBeClaimed does not count here; GetCompleteQuests accepts both states.
            if (quest.Status == EQuestStatus.Finished)
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyCardIsNew() => CardsUnlocked && AnyOwnedCard(static card => card.IsNew);

    public bool AnyCardCanUpgrade() => CardsUnlocked && AnyOwnedCard(static card => card.CouldUpgrade);

    public bool AnyCardHaveNew() => AnyCardIsNew() || AnyCardCanUpgrade();

    public bool AnyShopHaveNew() => IsShopUnlocked && ShopBoxFreeTimes > 0;

    public bool ShopFreeBoxCanCollect() => AnyShopHaveNew();

    public bool AnyShipExpComplete()
    {
        if (!IsShipUnlocked)
        {
            return false;
        }

        foreach (var expedition in DictExpeditions.Values)
        {
            if (expedition.CanClaim)
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyShipIsIdle()
    {
        if (!IsShipUnlocked)
        {
            return false;
        }

        foreach (var ship in _ships)
        {
            // Expeditions are keyed by ship id, so a ship stays busy while its entry remains, even
            // once that expedition can be claimed.
            if (ship.IsOwned && !DictExpeditions.ContainsKey(ship.Id))
            {
                return true;
            }
        }

        return false;
    }

    public bool HaveNewShip() => IsShipUnlocked && AnyShip(static ship => ship.IsOwned && ship.IsNew);

    public bool AnyShipIsUpgradeable() => IsShipUnlocked && AnyShip(static ship => ship.CouldUpgrade);

    public bool AnyShipHaveNew() => AnyShipExpComplete() || AnyShipIsIdle() || HaveNewShip() || AnyShipIsUpgradeable();

    /// <summary>
    /// GetPrestige throws until InitPrestige has run, so the card checks using this gate need it
    /// first; AnyCardOwned does not.
    /// </summary>
    private bool CardsUnlocked => GetPrestige().Level >= Global.TAB_CARDS_UNLOCK_LEVEL;

    private bool AnyOwnedCard(Func<CardEntity, bool> test)
    {
        foreach (var card in _cards)
        {
            // Level 0 means not owned: such a card is skipped before the test, even if its
            // CouldUpgrade is true.
            if (card.Level > 0 && test(card))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyShip(Func<ShipEntity, bool> test)
    {
        foreach (var ship in _ships)
        {
            if (test(ship))
            {
                return true;
            }
        }

        return false;
    }
}
