using Engine.Diagnostics;
using ZanKit.Core;
using ZanKit.Services;

namespace ZanKit.Tests.Support;

/// <summary>Gives each test a fresh locator with a recording log and a recording console, in a new run.</summary>
public abstract class IsolatedServices : IDisposable
{
    private readonly IConsoleSink _previousConsole = EngineConsole.Sink;

    protected IsolatedServices()
    {
        ZanServices.Reset();
        ZanServices.LogService = LogRecorder;
        EngineConsole.Sink = Console;
        ZanRun.StartNew();
    }

    protected RecordingLog LogRecorder { get; } = new();

    protected RecordingConsole Console { get; } = new();

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        ZanServices.Reset();
        ZanRun.StartNew();
        EngineConsole.Sink = _previousConsole;
    }
}
