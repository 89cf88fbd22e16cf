namespace Engine.Hosting;

/// <summary>An engine feature that runs once per frame in its phase.</summary>
public interface IFrameSystem
{
    void RunFrame();
}
