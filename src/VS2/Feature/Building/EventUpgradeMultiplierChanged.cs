/*
 * Signals a multiplier change without carrying the new value, so a listener has to read it
 * elsewhere.
 */
using ZanKit.Events;

namespace VS2.Feature.Building;

public sealed class EventUpgradeMultiplierChanged : ZanEvent;
