/*
 * Tells listeners that StatsSystem has just raised WatchAdTimes; carries no count.
 */
using ZanKit.Events;

namespace VS2.Feature.Stats;

public sealed class EventStatsWatchAdTimesChanged : ZanEvent;
