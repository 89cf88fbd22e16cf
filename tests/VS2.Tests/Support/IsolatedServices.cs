using Engine.Diagnostics;
using ZanKit.Core;
using ZanKit.Services;

namespace VS2.Tests.Support;

/// <summary>
/// Gives each test a fresh locator with a recording log and a recording console, and a new run, which forgets
/// the kinds of inventory keys, the table caches and the flags that an earlier test left.
/// </summary>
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
        ZanServices.Reset();
        ZanRun.StartNew();
        EngineConsole.Sink = _previousConsole;
        GC.SuppressFinalize(this);
    }
}
