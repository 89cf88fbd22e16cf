/*
 * Sells shop rows for in-game resources, with one handler per command. Payment is taken by
 * Game.TryConsume, either directly or through TryPay; only ad-paid card offers and free boxes go
 * through without it. Cards are handed over by posting CommandCardGainNew, while other rewards are
 * deposited directly. The success event goes out before the GameStat calls, which read the stock
 * through Held once payment and deposits are done.
 */
using VS2.Feature.Card;
using VS2.Feature.Inventory;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Shop;

/// <summary>
/// Purchases with the game's currencies: each checks, pays, grants, announces and then reports. A refused
/// purchase logs a warning and changes nothing.
/// </summary>
public sealed partial class ShopProductSystem :
    IZanEventHandler<CommandShopCardBuy>,
    IZanEventHandler<CommandShopBoxBuy>,
    IZanEventHandler<CommandShopTimeSpellBuy>,
    IZanEventHandler<CommandShopSingleResBuy>,
    IZanEventHandler<CommandShopMatPackBuy>
{
    /// <summary>
    /// Logged by TryPay for time spells, single resources and material packs alike, whichever
    /// resource was short.
    /// </summary>
    private const string NotEnough = ">>> Buy shop Sci Failed. Resources not enough. SDShop.Key: ";
    private const string KeyFuel = "fuel_01";
    private const string KeySci = "sci";

    public void OnEvent(CommandShopCardBuy e)
    {
        var offer = e.Param;
        var row = offer.Sd;
        // An offer sells once; the flag set below stays until ShopCardEntity.ResetInfo clears it.
        if (offer.HaveBought)
        {
            Log.Warning(">>> Buy shop card Failed. Have bought. SDShop.Key: " + row.Key);
            return;
        }

        // An ad-paid offer was paid by the ad the view showed before posting.
        var price = row.CommonPrice;
        // Without an ad, a missing price refuses the sale instead of giving the card away, and the
        // null test keeps TryConsume from running without a price.
        if (!row.Is4Ad && (price is null || !Game.TryConsume(price.K, price.V)))
        {
            Log.Warning(">>> Buy shop card Failed. Resources not enough. SDShop.Key: " + row.Key);
            return;
        }

        // Kept in a local so that the grant, the event and the statistics name the same card even
        // if a handler changes the offer's card.
        var card = offer.Card;
        // Set before the command and the event go out, so a handler that looks at the offer
        // already finds it sold.
        offer.HaveBought = true;
        Game.PostCommand(new CommandCardGainNew(card.Sd, row.Count));
        Game.EmitEvent(new EventShopCardBoughtSuccess([new SNU(card.Id, row.Count)]));

        if (row.Is4Ad)
        {
            GameStat.CostRes4ShopBuy(SDR.AD, 1, 0, offer.Id);
        }
        else
        {
            // The price cannot be null here: a row without Is4Ad passes the check above only with
            // one.
            GameStat.CostRes4ShopBuy(price!.K, price.V, Held(price.K), offer.Id);
        }

        GameStat.ShopBoughtItem(row.Key);
        GameStat.GetResFromShop(card.Id, row.Count, Held(card.Id), offer.Id);
    }

    public void OnEvent(CommandShopBoxBuy e)
    {
        var row = e.Param;
        var price = row.CommonPrice;
        // A free row is judged by the remaining free times alone, so it may lack a price; any
        // other row needs one and pays it here.
        var allowed = row.IsFreeBox
            ? Game.ShopBoxFreeTimes > 0
            : price is not null && Game.TryConsume(price.K, price.V);
        if (!allowed || row.LootBox is not { } box)
        {
            Log.Warning("Can't buy ShopBox(Shop.key:" + row.Key + ")");
            return;
        }

        if (row.IsFreeBox)
        {
            // Counted only after the checks, so a refused opening uses up no free time. With 1
            // left the count drops to 0, and the next free box is refused.
            Game.ShopBoxFreeTimes--;
        }

        // Rolled once and then reused, so the grant, the event and the statistics agree on the
        // same rewards.
        var rewards = Game.GenLootBoxRewards(box);
        foreach (var reward in rewards)
        {
            // A card reward needs both the card type and a static row; its amount is cut to a
            // whole number, so 2.9 would give 2. Anything else is deposited as a plain item.
            if (SDR.GetResType(reward.K) == EResType.Card && SDCard.Get(reward.K) is { } card)
            {
                Game.PostCommand(new CommandCardGainNew(card, (int)reward.V));
            }
            else
            {
                Game.DepositU(reward);
            }

            GameStat.GetResFromShop(reward.K, reward.V, Held(reward.K), row.Key);
        }

        Game.EmitEvent(new EventShopBoxBoughtSuccess(row, rewards));
        if (row.IsFreeBox)
        {
            GameStat.CostRes4ShopBuy(SDR.Free, 1, Game.ShopBoxFreeTimes, row.Key);
        }
        else
        {
            GameStat.CostRes4ShopBuy(price!.K, price.V, Held(price.K), row.Key);
        }

        GameStat.ShopBoughtItem(row.Key);
    }

    public void OnEvent(CommandShopTimeSpellBuy e)
    {
        var row = e.Shop;
        if (!TryPay(row, out var price))
        {
            return;
        }

        Game.Deposit(e.Rewards);
        Game.EmitEvent(new EventShopTimeSpellBoughtSuccess(row, e.Rewards));
        // Held runs after the payment: a price of 30 from a stock of 100 is reported with 70 left,
        // if the reward is a different resource.
        GameStat.CostRes4ShopBuy(price.K, price.V, Held(price.K), row.Key);
        foreach (var reward in e.Rewards)
        {
            GameStat.GetResFromShop(reward.K, reward.V, Held(reward.K), row.Key);
        }

        GameStat.ShopBoughtItem(row.Key);
    }

    public void OnEvent(CommandShopSingleResBuy e)
    {
        var row = e.Param;
        if (!TryPay(row, out var price))
        {
            return;
        }

        // Any type other than FUEL is paid out as sci, so a further single-resource type would
        // need its own branch here.
        var reward = new SNU(row.ItemType == SDShop.EType.FUEL ? KeyFuel : KeySci, row.Count);
        Game.DepositU(reward);
        Game.EmitEvent(new EventShopSingleResBoughtSuccess(row, reward));
        GameStat.CostRes4ShopBuy(price.K, price.V, Held(price.K), row.Key);
        GameStat.GetResFromShop(reward.K, row.Count, Held(reward.K), row.Key);
        GameStat.ShopBoughtItem(row.Key);
    }

    public void OnEvent(CommandShopMatPackBuy e)
    {
        var row = e.Param;
        // Tested before TryPay, so a pack without a loot box is refused with nothing spent.
        if (row.LootBox is not { } box)
        {
            Log.Warning($">>> Material pack {row.Key} names no loot box '{row.ContentId}'");
            return;
        }

        if (!TryPay(row, out var price))
        {
            return;
        }

        // The pack gives the whole material list without a random draw. The copy keeps the event's
        // listeners from holding the loot box's own list.
        var materials = new List<SNU>(box.LootMaterials);
        Game.Deposit(materials);
        Game.EmitEvent(new EventShopMatPackBoughtSuccess(row, materials));
        GameStat.CostRes4ShopBuy(price.K, price.V, Held(price.K), row.Key);
        foreach (var material in materials)
        {
            GameStat.GetResFromShop(material.K, material.V, Held(material.K), row.Key);
        }

        GameStat.ShopBoughtItem(row.Key);
    }

    /// <summary>
    /// Takes the row's price, or logs a warning and returns false when there is no price or too
    /// little stock. After false the out value may be null despite its type, so callers use it only
    /// after true.
    /// </summary>
    private bool TryPay(SDShop row, out SNU price)
    {
        price = row.CommonPrice!;
        if (row.CommonPrice is not null && Game.TryConsume(price.K, price.V))
        {
            return true;
        }

        Log.Warning(NotEnough + row.Key);
        return false;
    }

    /// <summary>
    /// Gives the stock at the moment of the call, so call it after the payment or deposit it should
    /// reflect.
    /// </summary>
    private double Held(string key) => Game.GetOrCreateItem(key).V;
}
