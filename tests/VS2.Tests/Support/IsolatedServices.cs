using Engine.Diagnostics;
using VS2.Infos;
using ZanKit.Services;

namespace VS2.Tests.Support;

/// <summary>
/// Gives each test a fresh locator with a recording log and a recording console, and forgets the kinds of
/// inventory keys that an earlier test's tables registered and the placeholder planet built from them (both
/// live for the process).
/// </summary>
public abstract class IsolatedServices : IDisposable
{
    private readonly IConsoleSink _previousConsole = EngineConsole.Sink;

    protected IsolatedServices()
    {
        ZanServices.Reset();
        ZanServices.LogService = LogRecorder;
        EngineConsole.Sink = Console;
        SDR.DictResType.Clear();
        SDPlanet.ClearCaches();
        SDShipLevel.ClearCaches();
        SDStargate.ClearCaches();
        SDShop.ClearCaches();
    }

    protected RecordingLog LogRecorder { get; } = new();

    protected RecordingConsole Console { get; } = new();

    public virtual void Dispose()
    {
        ZanServices.Reset();
        EngineConsole.Sink = _previousConsole;
        GC.SuppressFinalize(this);
    }
}
