using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Widgets;

namespace VS2.Views.Kit.Widgets;

/// <summary>Dims a button's icons and labels while the button cannot be pressed: full alpha when it can, 0.3 when not.</summary>
public sealed class UiButtonDisableTransition : Component
{
    public const float DisabledAlpha = 0.3f;

    private Button _button = null!;
    private bool _interactable;

    /// <summary>The graphics that dim with the button.</summary>
    public List<Graphic> GraphicChildren { get; set; } = [];

    /// <summary>Applies the button's interactable flag to the graphics once it changed.</summary>
    public void HandleBtnInteractableChanged()
    {
        _interactable = _button.Interactable;
        var alpha = _interactable ? 1f : DisabledAlpha;
        foreach (var graphic in GraphicChildren)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"{nameof(UiButtonDisableTransition)} on '{Name}' has no {nameof(Button)} on its object");
        HandleBtnInteractableChanged();
    }

    protected override void Update()
    {
        if (_button.Interactable != _interactable)
        {
            HandleBtnInteractableChanged();
        }
    }
}
