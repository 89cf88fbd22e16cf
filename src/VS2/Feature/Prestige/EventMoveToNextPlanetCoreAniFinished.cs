/*
 * Makes PlanetSystem clear InPrestige, which handling CommandPrestige had set.
 */
using ZanKit.Events;

namespace VS2;

public sealed class EventMoveToNextPlanetCoreAniFinished : ZanEvent;
