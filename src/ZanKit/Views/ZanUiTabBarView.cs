using Engine.Scene;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>
/// Tabs: toggle i shows content i while it is on. With <see cref="ShowWithAni"/> set, switching a toggle off while no
/// toggle of its group is on leaves its content shown (for closing animations).
/// </summary>
public class ZanUiTabBarView : ZanView
{
    public Toggle[] Toggles { get; set; } = [];

    /// <summary>Content i belongs to toggle i; there may be fewer contents than toggles.</summary>
    public SceneObject[] ContentObjects { get; set; } = [];

    /// <summary>Switch the first tab on at creation.</summary>
    public bool FirstIsOn { get; set; } = true;

    public bool ShowWithAni { get; set; }

    public SceneObject? GetContentObject(int index) => index >= 0 && index < ContentObjects.Length ? ContentObjects[index] : null;

    /// <summary>The T of the first content object that has one.</summary>
    public T? GetContentView<T>()
        where T : class
    {
        foreach (var content in ContentObjects)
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
        foreach (var toggle in Toggles)
        {
            toggle.IsOn = false;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var content in ContentObjects)
        {
            content.SetActive(false);
        }

        for (var i = 0; i < Toggles.Length; i++)
        {
            var index = i;
            var toggle = Toggles[i];
            toggle.IsOn = false;
            toggle.OnValueChanged.AddListener(on => OnToggleChanged(index, toggle, on));
        }

        if (FirstIsOn)
        {
            if (Toggles.Length == 0 || ContentObjects.Length == 0)
            {
                throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' opens its first tab but has no toggle or no content");
            }

            Toggles[0].IsOn = true;
            ContentObjects[0].SetActive(true);
        }
    }

    private void OnToggleChanged(int index, Toggle toggle, bool on)
    {
        if (index >= ContentObjects.Length)
        {
            return;
        }

        if (ShowWithAni && !(toggle.Group?.AnyTogglesOn() ?? toggle.IsOn))
        {
            return;
        }

        ContentObjects[index].SetActive(on);
    }
}
