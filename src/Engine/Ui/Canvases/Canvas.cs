using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;

namespace Engine.Ui.Canvases;

/// <summary>
/// The root of a drawn UI tree. Its rectangle covers the screen (divided by the scaler's factor), so world units of
/// its children are screen pixels with the origin at the bottom left. Canvases draw by ascending
/// <see cref="SortOrder"/>; inside one, later siblings draw on top and are hit first. A canvas under another
/// canvas is part of that one.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                UiSystem.Current.CanvasOrderChanged();
            }
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{SceneObject.Name}' needs a RectTransform");

    internal int RegistrationIndex { get; set; }

    /// <summary>True when another canvas is above it; then it draws as part of that canvas.</summary>
    public bool IsNested => SceneObject.Parent?.GetComponentInParent<Canvas>() is not null;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UiSystem.Current.Register(this);
        if (!IsNested)
        {
            FitToDisplay(EngineLoop.Current.Display);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiSystem.Current.Unregister(this);
    }

    /// <summary>Fits the root rectangle to the display; writes nothing when nothing changed.</summary>
    internal void FitToDisplay(DisplayInfo display)
    {
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is not null && scaler.Enabled ? scaler.ScaleFactorFor(display.Width, display.Height) : 1f;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(display.Width / ScaleFactor, display.Height / ScaleFactor);
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        rect.EnsureLayout();
    }
}
