using System.Text.Json.Nodes;
using Engine.Diagnostics;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Services.Stat;

/// <summary>
/// The main analytics provider, kept locally: once its readiness check (run on a worker thread) reports the
/// provider available, every event, user id and user property is written to its journal; before that, or after a
/// failed check, everything is dropped.
/// </summary>
public sealed class FirebaseStatService : ZanBaseService, IStatService
{
    private readonly IAnalyticsJournal _journal;
    private readonly Func<DependencyStatus> _checkDependencies;

    // Written once by the check's continuation on a worker thread, read on the main thread.
    private volatile bool _isReady;

    public FirebaseStatService(IAnalyticsJournal journal, Func<DependencyStatus>? checkDependencies = null)
    {
        _journal = journal;
        _checkDependencies = checkDependencies ?? (() => DependencyStatus.Available);
    }

    public bool IsReady => _isReady;

    public override async Task Start()
    {
        await base.Start();
        await Task.Run(_checkDependencies).ContinueWith(
            check =>
            {
                var status = check.GetAwaiter().GetResult();
                if (status == DependencyStatus.Available)
                {
                    _isReady = true;
                }
                else
                {
                    EngineConsole.Error($"Could not resolve all Firebase dependencies: {status}");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    public void SetUserId(string userId)
    {
        if (_isReady)
        {
            _journal.Write(new JsonObject { ["kind"] = "user_id", ["value"] = userId });
        }
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        if (_isReady)
        {
            _journal.Write(new JsonObject { ["kind"] = "user_property", ["name"] = propertyName, ["value"] = propertyValue });
        }
    }

    public void AppLaunch() => LogEvent(new StatEventAppStart());

    public void AppActive() => LogEvent(new StatEventAppActive());

    public void AppInactive() => LogEvent(new StatEventAppInactive());

    /// <summary>Integers go as integers, floats and doubles as floating point, text as text; any other type fails.</summary>
    public void LogEvent(StatEvent e)
    {
        if (!_isReady)
        {
            return;
        }

        var parameters = new JsonObject();
        foreach (var parameter in e.GetParameters())
        {
            parameters[parameter.Name] = Convert(parameter);
        }

        _journal.Write(new JsonObject { ["kind"] = "event", ["name"] = e.Name, ["params"] = parameters });
    }

    private static JsonNode? Convert(IStatEventParameter parameter)
    {
        if (StatParameterValues.TryGetInteger(parameter, out var integer))
        {
            return integer;
        }

        if (StatParameterValues.TryGetFloating(parameter, out var floating))
        {
            return floating;
        }

        if (StatParameterValues.TryGetText(parameter, out var text))
        {
            return text;
        }

        throw StatParameterValues.Unsupported(parameter);
    }
}
