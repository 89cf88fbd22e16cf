/*
 * Signals a change without a payload; the count itself is Game.ShopBoxFreeTimes.
 */
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class EventShopBoxFreeTimesChanged : ZanEvent;
