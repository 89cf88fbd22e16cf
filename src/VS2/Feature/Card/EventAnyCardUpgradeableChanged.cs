/*
 * Sent at most once per CardSystem refresh, after the per-card events, so a listener can react
 * once to many changes.
 */
using ZanKit.Events;

namespace VS2.Feature.Card;

public sealed class EventAnyCardUpgradeableChanged : ZanEvent;
