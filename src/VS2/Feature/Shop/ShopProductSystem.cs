using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.Shop;

/// <summary>
/// The shop: it refills free boxes, rotates the single-card offers, sells boxes, cards, time spells, resources
/// and material packs for the game's currencies, and sells store products for real money through the purchase
/// service, registered when the game starts. It works once the planet level opens it.
/// </summary>
public sealed partial class ShopProductSystem : ZanSystem<Game>, IZanEventHandler<CommandPurchase>, IZanEventHandler<CommandRestorePurchases>, IZanEventHandler<EventDidPrestige>, ICalcOfflineCdSystem
{
    public override void ZanStart()
    {
        base.ZanStart();
        SetupStoreIap();
        Game.IsShopUnlocked = Game.GetPrestige().Level >= Global.SHOP_UNLOCK_LEVEL;
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        if (Game.IsShopUnlocked)
        {
            UpdateShopBox(deltaTime);
            UpdateShopCard(deltaTime);
            UpdateBeginnerPack(deltaTime);
        }
    }

    /// <summary>The first prestige that reaches the unlock level grants the first free boxes and re-rolls the offers next tick.</summary>
    public void OnEvent(EventDidPrestige e)
    {
        if (Game.IsShopUnlocked)
        {
            return;
        }

        Game.IsShopUnlocked = Game.GetPrestige().Level >= Global.SHOP_UNLOCK_LEVEL;
        if (!Game.IsShopUnlocked)
        {
            return;
        }

        Game.ShopBoxFreeProgress?.Reset();
        Game.ShopBoxFreeTimes = Global.SHOP_FREE_BOX_INIT_COUNT;
        if (Game.ShopCardAutoRefreshCd is { } refresh)
        {
            refresh.Value = refresh.TotalValue;
        }
    }

    private void UpdateShopBox(float deltaTime)
    {
        if (Game.ShopBoxFreeTimes >= Global.SHOP_FREE_BOX_MAX_COUNT || Game.ShopBoxFreeProgress is not { } timer)
        {
            return;
        }

        timer.Update(deltaTime);
        if (timer.IsFinished)
        {
            timer.Reset();
            Game.ShopBoxFreeTimes++;
            Game.EmitEvent(new EventShopBoxFreeTimesChanged());
        }
    }

    private void UpdateShopCard(float deltaTime)
    {
        if (Game.ShopCardAutoRefreshCd is not { } timer)
        {
            return;
        }

        timer.Update(deltaTime);
        if (timer.IsFinished)
        {
            timer.Reset();
            Game.RefreshShopCardList();
            Game.EmitEvent(new EventShopCardsListRefreshed());
        }
    }
}
