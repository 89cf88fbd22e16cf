namespace Engine.Rendering;

/// <summary>The loop's render passes, kept sorted by order (stable for equal orders).</summary>
public sealed class RenderPasses
{
    private readonly List<IRenderPass> _passes = [];

    public int Count => _passes.Count;

    /// <summary>The canvas of the last drawn frame (null before the first), for reading the frame back.</summary>
    public IRenderer2D? LastCanvas { get; private set; }

    public void Add(IRenderPass pass)
    {
        var index = _passes.Count;
        while (index > 0 && _passes[index - 1].Order > pass.Order)
        {
            index--;
        }

        _passes.Insert(index, pass);
    }

    public void Remove(IRenderPass pass) => _passes.Remove(pass);

    public void Render(RenderContext context)
    {
        LastCanvas = context.Canvas;
        for (var i = 0; i < _passes.Count; i++)
        {
            _passes[i].Render(context);
        }
    }
}
