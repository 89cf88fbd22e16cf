namespace ZanKit.Services.Logging;

/// <summary>
/// One log service over several (for instance the console and a file). Each target keeps its own threshold;
/// this one's threshold is the lowest of theirs, and setting it sets every target's.
/// </summary>
public sealed class LogFanOut : ZanBaseService, ILogService
{
    private readonly ILogService[] _targets;

    public LogFanOut(params ILogService[] targets)
    {
        _targets = targets;
    }

    public Level LogLevel
    {
        get
        {
            var lowest = Level.Fetal;
            foreach (var target in _targets)
            {
                lowest = target.LogLevel < lowest ? target.LogLevel : lowest;
            }

            return lowest;
        }

        set
        {
            foreach (var target in _targets)
            {
                target.LogLevel = value;
            }
        }
    }

    public void Debug(string msg)
    {
        foreach (var target in _targets)
        {
            target.Debug(msg);
        }
    }

    public void Info(string msg)
    {
        foreach (var target in _targets)
        {
            target.Info(msg);
        }
    }

    public void Warning(string msg)
    {
        foreach (var target in _targets)
        {
            target.Warning(msg);
        }
    }

    public void Error(string msg)
    {
        foreach (var target in _targets)
        {
            target.Error(msg);
        }
    }

    public void Exception(string msg)
    {
        foreach (var target in _targets)
        {
            target.Exception(msg);
        }
    }
}
