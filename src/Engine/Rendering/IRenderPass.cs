namespace Engine.Rendering;

/// <summary>Something that draws each frame (the world, a canvas); passes draw in ascending order.</summary>
public interface IRenderPass
{
    int Order { get; }

    void Render(RenderContext context);
}
