using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Typography;

namespace Engine.Ui.Canvases;

/// <summary>
/// The loop's UI: its canvases in drawing order, the layout groups to refresh, the pointer dispatch (input phase)
/// and the canvas drawing (one render pass above the world).
/// </summary>
public sealed class UiSystem : ILoopFeature, IRenderPass
{
    public const int RenderOrder = 1000;

    private readonly List<Canvas> _canvases = [];
    private readonly List<ILayoutGroup> _layoutGroups = [];
    private EngineLoop _loop = null!;
    private UiDrawer _drawer = null!;
    private int _nextRegistration;
    private bool _orderDirty;

    public static UiSystem Current => EngineLoop.Current.Feature<UiSystem>();

    public int Order => RenderOrder;

    /// <summary>Root canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    public UiRaycaster Raycaster { get; private set; } = null!;

    public PointerDispatcher Pointer { get; private set; } = null!;

    /// <summary>Measures text for wrapping and alignment: the drawing backend once a frame was drawn.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        _drawer = new UiDrawer();
        Raycaster = new UiRaycaster(this);
        Pointer = new PointerDispatcher(loop, Raycaster);
        loop.RenderPasses.Add(this);
        loop.AddFrameSystem(FramePhase.Input, Pointer);
    }

    /// <summary>Brings canvas sizes and layout groups up to date; drawing and raycasts call it first.</summary>
    public void Refresh()
    {
        SortCanvases();
        var display = _loop.Display;
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (!_canvases[i].IsNested)
            {
                _canvases[i].FitToDisplay(display);
            }
        }

        for (var i = 0; i < _layoutGroups.Count; i++)
        {
            _layoutGroups[i].RefreshLayout();
        }
    }

    public void Render(RenderContext context)
    {
        TextMeasurer = context.Canvas;
        Refresh();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsNested)
            {
                _drawer.DrawCanvas(canvas, context.Canvas);
            }
        }
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }

        canvas.RegistrationIndex = _nextRegistration++;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderDirty = true;

    internal void Register(ILayoutGroup group) => _layoutGroups.Add(group);

    internal void Unregister(ILayoutGroup group) => _layoutGroups.Remove(group);

    private void SortCanvases()
    {
        if (!_orderDirty)
        {
            return;
        }

        _orderDirty = false;
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.RegistrationIndex.CompareTo(b.RegistrationIndex));
    }
}
