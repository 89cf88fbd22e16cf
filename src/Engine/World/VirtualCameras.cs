/*
 * Keeps the loop's virtual cameras and picks the live one with a fresh scan on each read of Live.
 * Cameras add themselves through Register when they awake and take a new number from NextStamp at
 * each enabling, which settles ties. There is no call to unregister, so the scan itself drops
 * destroyed cameras.
 */
using Engine.Hosting;

namespace Engine.World;

/// <summary>The loop's virtual cameras and which one is live.</summary>
public sealed class VirtualCameras : ILoopFeature
{
    private readonly List<VirtualCamera> _cameras = [];
    private long _stamp;

    public void Attach(EngineLoop loop) { }

    /// <summary>The active one of highest priority; on a tie the one enabled last.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            var anyDestroyed = false;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (camera.IsDestroyed)
                {
                    anyDestroyed = true;
                    continue;
                }

                // With priorities 10, 10 and 5 and stamps 1, 3 and 2, the second camera wins.
                if (camera.IsActiveAndEnabled && (best is null || camera.Priority > best.Priority
                    || (camera.Priority == best.Priority && camera.EnabledStamp > best.EnabledStamp)))
                {
                    best = camera;
                }
            }

            // Removal waits for the end of the scan, so indexes stay valid during it.
            if (anyDestroyed)
            {
                _cameras.RemoveAll(static c => c.IsDestroyed);
            }

            return best;
        }
    }

    internal void Register(VirtualCamera camera) => _cameras.Add(camera);

    internal long NextStamp() => ++_stamp;
}
