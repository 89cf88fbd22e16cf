namespace Engine.Rendering;

/// <summary>What a render pass draws with this frame.</summary>
public sealed class RenderContext(IRenderer2D canvas, IRenderer3D? world = null)
{
    public IRenderer2D Canvas { get; } = canvas;

    /// <summary>The 3D world's renderer (draws nothing when the host has none).</summary>
    public IRenderer3D World { get; } = world ?? NullRenderer3D.Instance;
}
