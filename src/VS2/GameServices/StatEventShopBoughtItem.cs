/*
 * Builds the shop-purchase event, whose id is the shop key given by GameStat.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventShopBoughtItem : StatEvent
{
    public StatEventShopBoughtItem(string id)
        : base(GameStatEventNames.EShopBoughtItem)
    {
        AddParam(StatEventParamNames.ParamId, id);
    }
}
