/*
 * Signals, without a payload, that the shop's card offers were refreshed.
 */
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class EventShopCardsListRefreshed : ZanEvent;
