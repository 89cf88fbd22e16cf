/*
 * Posted by OfflineSystem when it starts, to replay the time since StopTime.
 */
using ZanKit.Events;

namespace VS2.Feature.Offline;

public sealed class CommandCalcOfflineIncome : ZanCommand;
