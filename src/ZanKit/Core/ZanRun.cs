namespace ZanKit.Core;

/// <summary>
/// The state of one run of the program that would otherwise sit in statics: registries, flags and the caches
/// that the table classes derive from their rows. Each kind of state is a small class fetched with
/// <see cref="Get{T}"/> and created on first use, so it all hangs off one object: a fresh run forgets it at once.
/// Tests start a new run; the application's restart drops what belongs to one start and keeps what the process
/// keeps (<see cref="IOutlivesRestart"/>). Main thread only.
/// </summary>
public sealed class ZanRun
{
    private readonly Dictionary<Type, object> _states = [];

    /// <summary>The run in progress.</summary>
    public static ZanRun Current { get; private set; } = new();

    /// <summary>This run's state of kind T, created on first use.</summary>
    public static T Get<T>()
        where T : class, new()
    {
        var states = Current._states;
        if (!states.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            states.Add(typeof(T), state);
        }

        return (T)state;
    }

    /// <summary>Forgets every state, as a new process would.</summary>
    public static void StartNew() => Current = new ZanRun();

    /// <summary>The application starts over: every state is dropped except those kept for the whole process.</summary>
    public static void Restart()
    {
        var next = new ZanRun();
        foreach (var (type, state) in Current._states)
        {
            if (state is IOutlivesRestart)
            {
                next._states.Add(type, state);
            }
        }

        Current = next;
    }
}
