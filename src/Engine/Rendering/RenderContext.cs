namespace Engine.Rendering;

/// <summary>What a render pass draws with this frame.</summary>
public sealed class RenderContext(IRenderer2D canvas)
{
    public IRenderer2D Canvas { get; } = canvas;
}
