using VS2.Feature.Context;
using VS2.Feature.Offline;
using ZanKit.Core;

namespace VS2.Feature.Shop;

/// <summary>
/// The shop: it sells store products for real money through the purchase service, registered when the game
/// starts, and runs the beginner-pack offer while the shop is unlocked.
/// </summary>
public sealed partial class ShopProductSystem : ZanSystem<Game>, IZanEventHandler<CommandPurchase>, ICalcOfflineCdSystem
{
    public override void ZanStart()
    {
        base.ZanStart();
        SetupStoreIap();
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        if (Game.IsShopUnlocked)
        {
            UpdateBeginnerPack(deltaTime);
        }
    }
}
