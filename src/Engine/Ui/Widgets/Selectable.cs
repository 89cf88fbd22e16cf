using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Templates;

namespace Engine.Ui.Widgets;

/// <summary>
/// A control the pointer can press: it tints its target graphic (on top of its own colour) for the normal, pressed and disabled states and
/// reacts only while interactable (itself and every canvas group above it).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _interactable = true;
    [NotCloned]
    private bool _pressed;

    /// <summary>The graphic that takes the taps and shows the state; it is made a raycast target.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            if (value is not null)
            {
                value.RaycastTarget = true;
            }
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Active, enabled and interactable, with no canvas group above that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => _pressed = true;

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    protected internal override void Awake()
    {
        base.Awake();
        if (_targetGraphic is null && GetComponent<Graphic>() is { } own)
        {
            TargetGraphic = own;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_targetGraphic is not null)
        {
            _targetGraphic.StateTint = NormalTint;
        }
    }

    // A disabled control shows as disabled, though its state is no longer refreshed.
    protected internal override void OnDisable()
    {
        base.OnDisable();
        _pressed = false;
        if (_targetGraphic is not null)
        {
            _targetGraphic.StateTint = DisabledTint;
        }
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (_targetGraphic is null)
        {
            return;
        }

        var tint = !IsInteractable() ? DisabledTint : _pressed ? PressedTint : NormalTint;
        _targetGraphic.StateTint = tint;
    }
}
