using Engine.Rendering;

namespace Engine.World;

/// <summary>Something the world pass draws for every camera while it is active.</summary>
public interface IWorldRenderable
{
    /// <summary>Lower queues draw first: opaque about 2000, transparent about 3000.</summary>
    int RenderQueue { get; }

    bool IsVisible { get; }

    bool IsGone { get; }

    void Draw(IRenderer3D renderer, in CameraView view);
}
