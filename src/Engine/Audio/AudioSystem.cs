using Engine.Hosting;

namespace Engine.Audio;

/// <summary>The loop's audio service (silent until a host hands it a device backend), updated every frame by the wall-clock time that passed.</summary>
public sealed class AudioSystem : ILoopFeature, IFrameSystem, IDisposable
{
    private EngineLoop _loop = null!;
    private AudioService _service = null!;

    public IAudioService Service => _service;

    public static string DefaultResourceRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        _service = new AudioService(new SilentAudioBackend(), DefaultResourceRoot);
        loop.AddFrameSystem(FramePhase.Effects, this);
    }

    /// <summary>Replaces the backend (the window host's device, when it has one) with a fresh service.</summary>
    public void UseBackend(IAudioBackend backend, string? resourceRoot = null)
    {
        _service.Dispose();
        _service = new AudioService(backend, resourceRoot ?? DefaultResourceRoot);
    }

    // A device plays on through a long frame, so the silent backend and fades keep to the same unclamped time.
    public void RunFrame() => _service.Update(_loop.Clock.RealDeltaTime);

    public void Dispose() => _service.Dispose();
}
