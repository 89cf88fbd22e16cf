/*
 * Supplies empty structs for the levels Debug to Error, used as type arguments so the message
 * handler can read its level without an instance.
 */
namespace ZanKit.Services.Logging;

public static class LogLevelTags
{
    public readonly struct Debug : ILogLevelTag
    {
        public static Level Level => Level.Debug;
    }

    public readonly struct Info : ILogLevelTag
    {
        public static Level Level => Level.Info;
    }

    public readonly struct Warning : ILogLevelTag
    {
        public static Level Level => Level.Warning;
    }

    public readonly struct Error : ILogLevelTag
    {
        public static Level Level => Level.Error;
    }
}
