using Engine.Ui.Canvases;
using Engine.Ui.Input;

namespace Engine.Ui.Widgets;

/// <summary>
/// An on/off control; a click flips it. In a group, switching one on switches the others off: the new toggle is
/// already on when the old one's off-callback runs, and its own on-callback runs last. The group's rules apply while
/// the group and the toggle are active; hidden toggles still change and report. A derived toggle may add to a click
/// (a sound) by overriding <see cref="OnPointerClick"/> and calling the base first.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private ToggleGroup? _group;
    private Graphic? _checkmark;
    private Graphic? _offGraphic;
    private bool _isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on (a check mark, a highlight).</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    /// <summary>Shown while the toggle is off, when set.</summary>
    public Graphic? OffGraphic
    {
        get => _offGraphic;
        set
        {
            _offGraphic = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_group is not null && _isOn && IsActiveAndEnabled)
            {
                _group.NotifyToggleOn(this, sendCallback: true);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    internal void Set(bool value, bool sendCallback)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (_group is not null && _group.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            if (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, sendCallback);
            }
        }

        ShowState();
        if (sendCallback)
        {
            OnValueChanged.Invoke(_isOn);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        _group?.Register(this);
        ShowState();
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        _group?.Unregister(this);
    }

    private void ShowState()
    {
        if (_checkmark is not null)
        {
            _checkmark.Enabled = _isOn;
        }

        if (_offGraphic is not null)
        {
            _offGraphic.Enabled = !_isOn;
        }
    }
}
