/*
 * Ranks log severity; thresholds compare these numbers, and they index the prefix table.
 */
namespace ZanKit.Services.Logging;

public enum Level
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Fetal = 4,
}
