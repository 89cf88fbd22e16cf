/*
 * Checks the rule that a ToggleGroup keeps one toggle on unless switching off is allowed, and the
 * order in which toggles report changes. The constructor puts two toggles, a and b, in one group,
 * and each logs its new state together with the state of both at that moment. Tests usually set a
 * starting state, clear the log, act, and compare the lines, so a change of callback order fails
 * as surely as a wrong value.
 */
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class ToggleGroupTests : UiFixture
{
    private readonly List<string> _log = [];
    private readonly Canvas _canvas;
    private readonly ToggleGroup _group;
    private readonly Toggle _a;
    private readonly Toggle _b;

    public ToggleGroupTests()
    {
        _canvas = NewCanvas();
        // The group has to exist before the toggles, because NewToggle assigns it to each of them.
        _group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        _a = NewToggle(_canvas.SceneObject, "a");
        _b = NewToggle(_canvas.SceneObject, "b");
    }

    [Fact]
    public void Switching_tabs_turns_the_new_one_on_before_the_old_ones_off_callback_and_reports_it_last()
    {
        _a.IsOn = true;
        _log.Clear();

        _b.IsOn = true;

        // When a reports off, b is already on (the group is never seen empty); b's own callback comes last.
        Assert.Equal(["a off (a on: False, b on: True)", "b on (a on: False, b on: True)"], _log);
    }

    [Fact]
    public void Without_switch_off_the_last_toggle_on_stays_on_and_reports_on_again()
    {
        _a.IsOn = true;
        _log.Clear();

        // The group puts a back on. The callback still fires, with "on", although the value ends
        // up where it started.
        _a.IsOn = false;

        Assert.True(_a.IsOn);
        Assert.Equal(["a on (a on: True, b on: False)"], _log);
    }

    [Fact]
    public void With_switch_off_all_toggles_may_be_off()
    {
        _group.AllowSwitchOff = true;
        _a.IsOn = true;

        _a.IsOn = false;

        Assert.False(_group.AnyTogglesOn());
    }

    [Fact]
    public void Set_all_off_reports_each_change_even_without_switch_off()
    {
        _a.IsOn = true;
        _log.Clear();

        // This call turns a off even though the group does not allow switching off, and leaves
        // that setting unchanged. Toggle b was already off, so it logs nothing.
        _group.SetAllTogglesOff();

        Assert.Equal(["a off (a on: False, b on: False)"], _log);
        Assert.False(_group.AllowSwitchOff);
    }

    [Fact]
    public void Hidden_toggles_still_change_and_report_but_the_group_rule_waits()
    {
        _a.IsOn = true;
        // While b's object is inactive, turning it on does not push a off, so both are on at the
        // same time.
        _b.SceneObject.SetActive(false);
        _log.Clear();

        _b.IsOn = true;

        Assert.True(_a.IsOn);
        Assert.Equal(["b on (a on: True, b on: True)"], _log);
    }

    [Fact]
    public void A_group_without_switch_off_starts_with_its_first_toggle_on()
    {
        // No toggle has been turned on by hand; the first frame applies the rule and picks a.
        Host.Step();

        Assert.True(_a.IsOn);
        Assert.False(_b.IsOn);
    }

    [Fact]
    public void A_toggle_that_extends_the_click_hears_every_tap_after_its_own_handling()
    {
        // The box is centred on the tapped point, well away from a and b near (10, 10), so the
        // taps reach only this toggle.
        var rect = NewBox(_canvas.SceneObject, "sound", 200, 100, 40, 40);
        var toggle = rect.SceneObject.AddComponent<ClickReportingToggle>();
        toggle.TargetGraphic = rect.SceneObject.AddComponent<Image>();
        toggle.Group = _group;
        toggle.Clicked = () => _log.Add($"click (on: {toggle.IsOn}, a on: {_a.IsOn})");
        _a.IsOn = true;
        _log.Clear();

        Tap(200, 100);
        Tap(200, 100);

        // The second tap changes nothing (the group keeps one on), yet the click is heard.
        Assert.Equal(["a off (a on: False, b on: False)", "click (on: True, a on: False)", "click (on: True, a on: False)"], _log);
    }

    private Toggle NewToggle(SceneObject parent, string name)
    {
        var rect = NewBox(parent, name, 10, 10, 10, 10);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.Group = _group;
        // The text is built when the callback runs, so it shows the states at that moment. The
        // null checks cover a callback that fires while the constructor has not yet assigned both
        // fields.
        toggle.OnValueChanged.AddListener(on => _log.Add($"{name} {(on ? "on" : "off")} (a on: {_a?.IsOn}, b on: {_b?.IsOn})"));
        return toggle;
    }

    private sealed class ClickReportingToggle : Toggle
    {
        public Action? Clicked { get; set; }

        public override void OnPointerClick(PointerEventData eventData)
        {
            // The base handling comes first so that Clicked sees the resulting state; it is then
            // invoked whether or not the value changed.
            base.OnPointerClick(eventData);
            Clicked?.Invoke();
        }
    }
}
