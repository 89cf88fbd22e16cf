using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Templates;

namespace Engine.Ui.Canvases;

/// <summary>
/// Something a canvas draws in its object's rectangle: at most one per object. It is hit by the pointer only
/// when <see cref="RaycastTarget"/> is set (off by default, so decorations never swallow taps).
/// </summary>
public abstract class Graphic : Component
{
    [NotCloned]
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; }

    /// <summary>A control's state colour (pressed, disabled), multiplied with <see cref="Color"/> when drawn.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a RectTransform");

    /// <summary>Whether the pointer at this screen point hits the graphic; the rectangle by default.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Draws with the canvas groups' combined alpha applied on top of <see cref="Color"/>.</summary>
    protected internal abstract void Draw(IRenderer2D renderer, float alpha);

    protected internal override void Awake()
    {
        base.Awake();
        var rect = RectTransform;
        if (rect.Graphic is not null && rect.Graphic != this && !rect.Graphic.IsDestroyed)
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' already has a {rect.Graphic.GetType().Name}; one graphic per object");
        }

        rect.Graphic = this;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (RectTransform.Graphic == this)
        {
            RectTransform.Graphic = null;
        }
    }

    protected Color Tinted(float alpha)
    {
        var color = Color * StateTint;
        return color.WithAlpha(color.A * alpha);
    }
}
