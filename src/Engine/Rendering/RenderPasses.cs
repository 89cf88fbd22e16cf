namespace Engine.Rendering;

/// <summary>The loop's render passes, kept sorted by order (stable for equal orders).</summary>
public sealed class RenderPasses
{
    private readonly List<IRenderPass> _passes = [];

    public int Count => _passes.Count;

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
        for (var i = 0; i < _passes.Count; i++)
        {
            _passes[i].Render(context);
        }
    }
}
