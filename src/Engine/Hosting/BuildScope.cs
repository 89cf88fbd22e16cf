using Engine.Scene;

namespace Engine.Hosting;

/// <summary>While open, added components wait; when it closes they wake (creation, then enable) in the order added.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Lifecycle _lifecycle;

    internal BuildScope(Lifecycle lifecycle)
    {
        _lifecycle = lifecycle;
        lifecycle.BeginBuild();
    }

    public void Dispose() => _lifecycle.EndBuild();
}
