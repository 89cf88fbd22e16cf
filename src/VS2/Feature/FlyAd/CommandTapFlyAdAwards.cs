/*
 * Asks FlyAdSystem to draw what the tapped bonus yields.
 */
using ZanKit.Events;

namespace VS2.Feature.FlyAd;

public sealed class CommandTapFlyAdAwards : ZanCommand;
