using Engine.Diagnostics;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Card;

/// <summary>
/// Turns the card commands into changes of the model: gaining copies (the first gain owns the card), upgrading
/// with copies and science, marking a card seen, the one-time gem reward and selling a top-level card's copies.
/// Keeps every owned card's upgradeable flag current. Refusals go to the engine console, as warnings.
/// </summary>
public sealed class CardSystem : ZanSystem<Game>,
    IZanEventHandler<CommandCardGainNew>,
    IZanEventHandler<CommandCardUpgrade>,
    IZanEventHandler<CommandCardUnmarkNew>,
    IZanEventHandler<CommandCardSell>,
    IZanEventHandler<EventResChanged>,
    IZanEventHandler<CommandCollectCardOwnedReward>,
    IZanEventHandler<EventDidPrestige>
{
    private const string KeySci = "sci";

    /// <summary>The save has set the levels (and so the buff values): apply the owned cards' buffs.</summary>
    public override void ZanStart()
    {
        base.ZanStart();
        foreach (var card in Game.GetOwnedCards())
        {
            RefreshBuffByCard(card);
        }

        RefreshCardUpgradeable(false);
    }

    public void OnEvent(CommandCardGainNew e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (Game.GetCard(e.Card.Key) is not { } card)
        {
            EngineConsole.Warning(">>> Can't find card entity by card key:" + e.Card.Key);
            return;
        }

        if (card.Level == 0)
        {
            card.Level = 1;
            RefreshBuffByCard(card);
            Game.EmitEvent(new EventOwnNewCard(card));
        }

        Game.DepositU(new SNU(card.Sd.Key, e.Amount));
        RefreshCardUpgradeable(true);
    }

    /// <summary>Always one level, whatever the command asks; a card at its top level is refused.</summary>
    public void OnEvent(CommandCardUpgrade e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var card = e.Card;
        if (!card.HasNextLevel)
        {
            EngineConsole.Warning($">>> Card upgrade Failed. Card at max level:{card.Sd.Key}/{card.Level}");
            return;
        }

        if (!card.IsCopiesEnough)
        {
            EngineConsole.Warning($">>> Card upgrade Failed. Card copies not enough:{card.CurCopies}/{card.NeedCopies}");
            return;
        }

        // Copied: the price list is reused storage, and the level change below rewrites it.
        var price = new List<SNU>();
        foreach (var cost in card.GetUpgradePrice(0, false))
        {
            price.Add(new SNU(cost.K, cost.V));
        }

        if (!Game.TryConsume(price))
        {
            EngineConsole.Warning(">>> Card upgrade Failed. Resources not enough");
            return;
        }

        card.Upgrade(1);
        RefreshBuffByCard(card);
        RefreshCardUpgradeable(true);
        Game.EmitEvent(new EventCardUpgraded(card, 1));
        foreach (var cost in price)
        {
            GameStat.CostRes4CardUpgrade(cost.K, cost.V, Game.GetOrCreateItem(cost.K).V, card.Id);
        }

        GameStat.CardUpgraded(card.Sd.Key, 1, card.Level);
    }

    public void OnEvent(CommandCardUnmarkNew e)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Param.HaveCollectRewards = true;
    }

    /// <summary>Sells every copy of a top-level card for science; below the top level it reports 0 and changes nothing.</summary>
    public void OnEvent(CommandCardSell e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var card = e.Card;
        var sci = 0;
        if (card.IsMaxLevel)
        {
            var copies = card.CurCopies;
            var rule = Global.CARD_EXCHANGE_RULE_CARD_AMOUNT;
            var perCopy = rule == 0 ? 0 : card.Sd.ExchangeSci / rule;
            if (Game.TryConsume(card.Sd.Key, copies))
            {
                sci = perCopy * copies;
                Game.DepositU(new SNU(KeySci, sci));
            }
        }

        Game.EmitEvent(new EventCardSold(card, sci));
    }

    public void OnEvent(EventResChanged e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.ResId == KeySci)
        {
            RefreshCardUpgradeable(true);
        }
    }

    public void OnEvent(CommandCollectCardOwnedReward e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var card = e.Param;
        if (card.HaveCollectRewards)
        {
            Log.Warning(">>> Card(id=" + card.Id + ") owned reward have collected");
            return;
        }

        card.HaveCollectRewards = true;
        var reward = new SNU(SDR.Get(SDR.hc)?.Key ?? "hc", Global.NEW_SPECIES_GEM_REWARD_AMOUNT);
        Game.DepositU(reward);
        Game.EmitEvent(new EventCardOwnedRewardCollected(card, reward));
    }

    /// <summary>A prestige keeps cards, levels and their buffs.</summary>
    public void OnEvent(EventDidPrestige e)
    {
    }

    /// <summary>Stores each owned card's flag; with events, announces each change and then, once, that any changed.</summary>
    public void RefreshCardUpgradeable(bool emitEvent)
    {
        var changed = false;
        foreach (var card in Game.GetOwnedCards())
        {
            var now = card.HasNextLevel && card.IsCopiesEnough && Game.HasEnough(KeySci, card.GetSciCost());
            var old = card.CouldUpgrade;
            card.CouldUpgrade = now;
            if (old != now && emitEvent)
            {
                Game.EmitEvent(new EventCardUpgradeableChanged(card));
                changed = true;
            }
        }

        if (changed)
        {
            Game.EmitEvent(new EventAnyCardUpgradeableChanged());
        }
    }

    /// <summary>Adds the card's buffs to the game; re-adding replaces the receivers' entries of the same id.</summary>
    public void RefreshBuffByCard(CardEntity card)
    {
        ArgumentNullException.ThrowIfNull(card);
        foreach (var buff in card.Buffs)
        {
            Game.AddBuff(buff);
        }
    }
}
