/*
 * Forwards messages to the log service registered at the time of the call, and does nothing when
 * there is none. Debug, Info, Warning and Error each have two overloads: one takes a finished
 * string and checks the threshold here, the other takes a message handler whose constructor has
 * already checked it. Warning and Error then append the call site before handing the text on.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace ZanKit.Services.Logging;

/// <summary>
/// Static logging front over the registered <see cref="ILogService"/>. Warnings and errors carry the caller's
/// file name and line as "{message} At {file}:{line}". Messages below the service's threshold are not built.
/// </summary>
public static class Log
{
    /// <summary>
    /// The message handler's constructor asks this first; on false the compiler's generated code
    /// skips formatting and evaluating the interpolated values.
    /// </summary>
    public static bool IsEnabled(Level level)
    {
        var service = ZanServices.LogService;
        return service is not null && level >= service.LogLevel;
    }

    public static void Debug(string message)
    {
        if (Enabled(Level.Debug) is { } service)
        {
            service.Debug(message);
        }
    }

    /// <summary>
    /// An interpolated string with non-constant values binds here rather than to the string
    /// overload.
    /// </summary>
    public static void Debug(ref LogMessage<LogLevelTags.Debug> message)
    {
        // The service is looked up again, as the handler keeps only the yes or no and not the
        // service it asked.
        if (message.IsEnabled && ZanServices.LogService is { } service)
        {
            service.Debug(message.ToStringAndClear());
        }
    }

    public static void Info(string message)
    {
        if (Enabled(Level.Info) is { } service)
        {
            service.Info(message);
        }
    }

    public static void Info(ref LogMessage<LogLevelTags.Info> message)
    {
        if (message.IsEnabled && ZanServices.LogService is { } service)
        {
            service.Info(message.ToStringAndClear());
        }
    }

    public static void Warning(string message, [CallerFilePath] string source = "", [CallerLineNumber] int line = 0)
    {
        if (Enabled(Level.Warning) is { } service)
        {
            service.Warning(WithCaller(message, source, line));
        }
    }

    public static void Warning(
        ref LogMessage<LogLevelTags.Warning> message,
        [CallerFilePath] string source = "",
        [CallerLineNumber] int line = 0)
    {
        if (message.IsEnabled && ZanServices.LogService is { } service)
        {
            service.Warning(WithCaller(message.ToStringAndClear(), source, line));
        }
    }

    public static void Error(string message, [CallerFilePath] string source = "", [CallerLineNumber] int line = 0)
    {
        if (Enabled(Level.Error) is { } service)
        {
            service.Error(WithCaller(message, source, line));
        }
    }

    public static void Error(
        ref LogMessage<LogLevelTags.Error> message,
        [CallerFilePath] string source = "",
        [CallerLineNumber] int line = 0)
    {
        if (message.IsEnabled && ZanServices.LogService is { } service)
        {
            service.Error(WithCaller(message.ToStringAndClear(), source, line));
        }
    }

    /// <summary>
    /// Reads the service once, so the instance whose threshold was checked is the one that gets the
    /// message.
    /// </summary>
    private static ILogService? Enabled(Level level)
    {
        var service = ZanServices.LogService;
        return service is not null && level >= service.LogLevel ? service : null;
    }

    private static string WithCaller(string message, string source, int line) =>
        string.Create(CultureInfo.InvariantCulture, $"{message} At {FileName(source)}:{line}");

    // Caller paths may come from a build on another platform, so both separators count.
    private static ReadOnlySpan<char> FileName(string path)
    {
        // With no separator the index is -1, so the slice starts at 0 and keeps the whole name.
        var cut = path.AsSpan().LastIndexOfAny('/', '\\');
        return path.AsSpan(cut + 1);
    }
}
