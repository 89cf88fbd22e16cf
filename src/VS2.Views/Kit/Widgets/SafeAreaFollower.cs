using Engine;
using Engine.Geometry;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;

namespace VS2.Views.Kit.Widgets;

/// <summary>
/// What the safe-area adapters share: the area they keep to, applied when the component is enabled and again
/// when the display changes (a resize, insets set by a test), but only when it differs from the one applied last.
/// </summary>
public abstract class SafeAreaFollower : Component
{
    private Rect _lastSafeArea;
    private int _seenDisplay = -1;

    protected RectTransform Rect { get; private set; } = null!;

    /// <summary>
    /// The device's safe area with half of each inset given back, in screen pixels: the content keeps half the
    /// bottom inset below it and half the top inset above it, so it clears notches and round corners without
    /// leaving wide empty bands.
    /// </summary>
    public static Rect GetSafeArea()
    {
        var safe = Screen.SafeArea;
        return new Rect(0f, safe.Y * 0.5f, safe.Width, safe.Height + (Screen.Height - safe.Height) * 0.5f);
    }

    /// <summary>Applies the adjusted safe area when it differs from the one applied last.</summary>
    public void Refresh()
    {
        _seenDisplay = EngineLoop.Current.Display.Version;
        var area = GetSafeArea();
        if (area == _lastSafeArea)
        {
            return;
        }

        _lastSafeArea = area;
        Apply(area);
    }

    protected abstract void Apply(Rect area);

    /// <summary>Screen pixels per unit of the canvas this object is drawn on (1 outside a scaled canvas).</summary>
    protected float PixelsPerUnit()
    {
        Canvas? root = null;
        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        return root?.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactorFor(Screen.Width, Screen.Height) : 1f;
    }

    protected override void Awake()
    {
        base.Awake();
        Rect = Transform as RectTransform
            ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void Update()
    {
        if (EngineLoop.Current.Display.Version != _seenDisplay)
        {
            Refresh();
        }
    }
}
