/*
 * Signals that ShareSystem has filled Game.InviteInfo, where listeners read the values.
 */
using ZanKit.Events;

namespace VS2.Feature.Share;

public sealed class EventInviteInfoGot : ZanEvent;
