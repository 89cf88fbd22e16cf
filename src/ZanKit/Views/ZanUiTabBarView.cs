using Engine.Scene;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>
/// Tabs: toggle i shows content i while it is on. With <see cref="ShowWithAni"/> set, switching a toggle off while no
/// toggle of its group is on leaves its content shown (for closing animations). Tabs built from data are added with
/// <see cref="AddTab"/>, before or after the bar is created.
/// </summary>
public class ZanUiTabBarView : ZanView
{
    private Toggle[] _toggles = [];
    private SceneObject[] _contentObjects = [];
    [NotCloned]
    private bool _created;
    [NotCloned]
    private bool _opensFirstAdded;

    /// <summary>Set in the template; afterwards tabs come only through <see cref="AddTab"/>.</summary>
    public Toggle[] Toggles
    {
        get => _toggles;
        set => _toggles = NotYetCreated(value);
    }

    /// <summary>Content i belongs to toggle i; there may be fewer contents than toggles.</summary>
    public SceneObject[] ContentObjects
    {
        get => _contentObjects;
        set => _contentObjects = NotYetCreated(value);
    }

    /// <summary>Switch the first tab on at creation (or, for a bar created without tabs, when the first is added).</summary>
    public bool FirstIsOn { get; set; } = true;

    public bool ShowWithAni { get; set; }

    public SceneObject? GetContentObject(int index) => index >= 0 && index < _contentObjects.Length ? _contentObjects[index] : null;

    /// <summary>The T of the first content object that has one.</summary>
    public T? GetContentView<T>()
        where T : class
    {
        foreach (var content in _contentObjects)
        {
            if (content.GetComponent<T>() is { } view)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>Switches every toggle off, in order.</summary>
    public void CloseAll()
    {
        foreach (var toggle in _toggles)
        {
            toggle.IsOn = false;
        }
    }

    /// <summary>
    /// Appends a tab: once the bar exists, the toggle is switched off (a copied template may be on) and its content
    /// hidden, then both follow each other like the first tabs; the open tab stays open.
    /// </summary>
    public void AddTab(Toggle toggle, SceneObject content)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        ArgumentNullException.ThrowIfNull(content);
        if (_contentObjects.Length != _toggles.Length)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has {_toggles.Length} tabs but {_contentObjects.Length} contents: a tab added now would show another tab's content");
        }

        _toggles = [.. _toggles, toggle];
        _contentObjects = [.. _contentObjects, content];
        if (!_created)
        {
            return;
        }

        var index = _toggles.Length - 1;
        content.SetActive(false);
        toggle.IsOn = false;
        Hook(index);
        if (_opensFirstAdded)
        {
            _opensFirstAdded = false;
            toggle.IsOn = true;
        }

        content.SetActive(toggle.IsOn);
    }

    protected override void Awake()
    {
        base.Awake();
        _created = true;
        foreach (var content in _contentObjects)
        {
            content.SetActive(false);
        }

        for (var i = 0; i < _toggles.Length; i++)
        {
            _toggles[i].IsOn = false;
            Hook(i);
        }

        if (!FirstIsOn)
        {
            return;
        }

        if (_toggles.Length == 0)
        {
            _opensFirstAdded = true;
            return;
        }

        if (_contentObjects.Length == 0)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' opens its first tab but has no content for it");
        }

        _toggles[0].IsOn = true;
        _contentObjects[0].SetActive(true);
    }

    private void Hook(int index)
    {
        var toggle = _toggles[index];
        toggle.OnValueChanged.AddListener(on => OnToggleChanged(index, toggle, on));
    }

    private T NotYetCreated<T>(T value) => _created
        ? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is already created: add tabs with {nameof(AddTab)}")
        : value;

    private void OnToggleChanged(int index, Toggle toggle, bool on)
    {
        if (index >= _contentObjects.Length)
        {
            return;
        }

        if (ShowWithAni && !(toggle.Group?.AnyTogglesOn() ?? toggle.IsOn))
        {
            return;
        }

        _contentObjects[index].SetActive(on);
    }
}
