/*
 * Asks FreeGemsProductSystem to trade one ad charge for gems.
 */
using ZanKit.Events;

namespace VS2.Feature.FreeGems;

public sealed class CommandFreeGemByAd : ZanCommand;
