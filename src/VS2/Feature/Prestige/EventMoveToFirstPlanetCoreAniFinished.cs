/*
 * Carries no data; PlanetSystem ends the prestige state on the next-planet event instead.
 */
using ZanKit.Events;

namespace VS2;

public sealed class EventMoveToFirstPlanetCoreAniFinished : ZanEvent;
