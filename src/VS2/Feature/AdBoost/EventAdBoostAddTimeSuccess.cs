/*
 * Tells listeners that a watched ad's boost time has been credited.
 */
using ZanKit.Events;

namespace VS2.Feature.AdBoost;

public sealed class EventAdBoostAddTimeSuccess : ZanEvent;
