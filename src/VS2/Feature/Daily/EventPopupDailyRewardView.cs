/*
 * Carries no data; the type itself is the whole message.
 */
using ZanKit.Events;

namespace VS2.Feature.Daily;

public sealed class EventPopupDailyRewardView : ZanEvent;
