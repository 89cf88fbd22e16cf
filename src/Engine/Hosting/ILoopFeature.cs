namespace Engine.Hosting;

/// <summary>A per-loop engine feature (tweens, input dispatch, ...) created on first use.</summary>
public interface ILoopFeature
{
    void Attach(EngineLoop loop);
}
