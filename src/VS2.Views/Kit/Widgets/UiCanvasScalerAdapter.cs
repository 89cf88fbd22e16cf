using Engine;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;

namespace VS2.Views.Kit.Widgets;

/// <summary>
/// Picks how the canvas scales by the screen's proportions: a screen taller than <see cref="BoundaryHWRatio"/>
/// times its width matches the width, any other matches the height. Matching the height leaves room at the sides,
/// so the marked children (<see cref="UiCanvasScalerChildAdapter"/>) become a column of the reference width.
/// The window can be resized, so the choice is made again whenever the display changes.
/// </summary>
public sealed class UiCanvasScalerAdapter : Component
{
    private readonly List<UiCanvasScalerChildAdapter> _children = [];
    private CanvasScaler _scaler = null!;
    private int _seenDisplay = -1;
    private bool _started;

    /// <summary>Height over width above which the width is matched.</summary>
    public float BoundaryHWRatio { get; set; } = 1.5f;

    /// <summary>0 (match the width) when the screen is strictly taller than the boundary, 1 (match the height) otherwise.</summary>
    public float MatchFor(int width, int height) => (float)height / width > BoundaryHWRatio ? 0f : 1f;

    protected override void Awake()
    {
        base.Awake();
        _scaler = GetComponent<CanvasScaler>()
            ?? throw new InvalidOperationException($"{nameof(UiCanvasScalerAdapter)} on '{Name}' needs a {nameof(CanvasScaler)} on its object");
        Match();
    }

    protected override void Start()
    {
        base.Start();
        _started = true;
        ResetChildren();
    }

    protected override void Update()
    {
        if (EngineLoop.Current.Display.Version != _seenDisplay)
        {
            Match();
            ResetChildren();
        }
    }

    private void Match()
    {
        _seenDisplay = EngineLoop.Current.Display.Version;
        _scaler.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
    }

    private void ResetChildren()
    {
        if (!_started)
        {
            return;
        }

        SceneObject.GetComponentsInChildren(_children, includeInactive: true);
        var isStretch = _scaler.MatchWidthOrHeight < 0.5f;
        var canvasWidth = (int)_scaler.ReferenceResolution.X;
        foreach (var child in _children)
        {
            child.ResetRectTrans(isStretch, canvasWidth);
        }
    }
}
