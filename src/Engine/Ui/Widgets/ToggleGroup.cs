using Engine.Scene;

namespace Engine.Ui.Widgets;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> unset, one stays on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstActiveToggle()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return _toggles[i];
            }
        }

        return null;
    }

    /// <summary>Switches every toggle off at once, each reporting its change when <paramref name="sendCallback"/> is set.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (var i = 0; i < _toggles.Count; i++)
            {
                _toggles[i].Set(false, sendCallback);
            }
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != toggle)
            {
                _toggles[i].Set(false, sendCallback);
            }
        }
    }

    protected internal override void Start()
    {
        base.Start();
        EnsureValidState();
    }

    // Without switch-off a group starts with exactly one toggle on: the first one that is on, else the first.
    private void EnsureValidState()
    {
        if (AllowSwitchOff || _toggles.Count == 0)
        {
            return;
        }

        var on = FirstActiveToggle();
        if (on is null)
        {
            _toggles[0].IsOn = true;
        }
        else
        {
            NotifyToggleOn(on, sendCallback: true);
        }
    }
}
