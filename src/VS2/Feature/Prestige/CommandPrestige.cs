/*
 * Asks PlanetSystem for the next planet; refused unless CanPrestige holds.
 */
using ZanKit.Events;

namespace VS2.Feature.Prestige;

public sealed class CommandPrestige : ZanCommand;
