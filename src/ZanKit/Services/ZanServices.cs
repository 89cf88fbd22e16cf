using ZanKit.Services.Logging;
using ZanKit.Services.Stat;

namespace ZanKit.Services;

/// <summary>
/// Process-wide registry with one service per interface. Every service is reached through it by interface;
/// start-up decides which class stands behind each. Further service properties live in the partial files
/// next to their interfaces.
/// </summary>
public static partial class ZanServices
{
    private static readonly Dictionary<Type, object?> Services = [];

    /// <summary>
    /// The registered log service. When none was ever registered, a console log with threshold Debug is
    /// registered and used, so logging works before start-up; an entry set to null stays null (logging off).
    /// </summary>
    public static ILogService? LogService
    {
        get
        {
            if (Services.TryGetValue(typeof(ILogService), out var service))
            {
                return service as ILogService;
            }

            var console = new ConsoleLog();
            Services[typeof(ILogService)] = console;
            return console;
        }

        set => AddService(value);
    }

    public static IStatService? StatService
    {
        get => GetService<IStatService>();
        set => AddService(value);
    }

    public static void AddService<T>(T? service)
        where T : class =>
        Services[typeof(T)] = service;

    public static T? GetService<T>()
        where T : class
    {
        if (Services.TryGetValue(typeof(T), out var service) && service is T typed)
        {
            return typed;
        }

        Log.Warning($"Service {typeof(T).Name} could not be found ");
        return null;
    }

    /// <summary>Forgets every registration; for tests that need the state of a fresh process.</summary>
    internal static void Reset() => Services.Clear();
}
