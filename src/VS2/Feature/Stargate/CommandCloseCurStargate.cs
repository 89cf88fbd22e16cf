/*
 * Makes StargateSystem stop whichever gate is active, refunding nothing.
 */
using ZanKit.Events;

namespace VS2.Feature.Stargate;

public sealed class CommandCloseCurStargate : ZanCommand;
