/*
 * Works an input field and a dropdown through simulated taps, typing and key presses, then checks
 * their value, focus and events. UiFixture supplies the host, canvas and Tap, and UiBuilder
 * assembles the widgets. Listeners are attached before any input and their lists compared whole,
 * so an event that is missing or raised twice fails the test.
 */
using Engine.Input;
using Engine.Ui.Style;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class InputWidgetTests : UiFixture
{
    [Fact]
    public void An_input_field_takes_typing_after_a_tap_and_ends_the_edit_on_enter()
    {
        var canvas = NewCanvas();
        var field = UiBuilder.Input(NewBox(canvas.SceneObject, "field", 100, 100, 160, 40), "Name");
        var edits = new List<string>();
        field.OnEndEdit.AddListener(edits.Add);

        // Typed before the field has focus, so none of it may reach the text.
        Host.TypeText("ignored");
        Tap(100, 100);
        Host.TypeText("Ада");
        // Removes one Cyrillic letter, not one byte: "Ада" becomes "Ад", and the Latin m follows
        // it.
        Host.PressKey(Key.Backspace);
        Host.TypeText("m");
        Host.PressKey(Key.Enter);

        Assert.Equal("Адm", field.Text);
        Assert.Equal(["Адm"], edits);
        Assert.False(field.IsFocused);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void A_tap_elsewhere_ends_the_edit_and_the_limit_cuts_long_text()
    {
        var canvas = NewCanvas();
        var field = UiBuilder.Input(NewBox(canvas.SceneObject, "field", 100, 100, 160, 40), "Name");
        field.CharacterLimit = 3;

        Tap(100, 100);
        Host.TypeText("abcdef");
        // The tap lands outside the field, which has to end the edit without Enter.
        Tap(300, 20);

        Assert.Equal("abc", field.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_a_picked_option_becomes_the_value()
    {
        var canvas = NewCanvas();
        var rect = NewBox(canvas.SceneObject, "dropdown", 200, 150, 200, 40);
        var dropdown = UiBuilder.Dropdown(rect, ["English", "Русский", "中文"]);
        var caption = dropdown.CaptionText!;
        var values = new List<int>();
        dropdown.OnValueChanged.AddListener(values.Add);

        Tap(200, 150);
        Assert.True(dropdown.IsExpanded);
        // Options are numbered from 0, so this is the second one, and its height is read from the
        // layout of the opened list.
        var second = canvas.SceneObject.FindChild("Option 1")!;
        Tap(200, ((Engine.Ui.Layout.RectTransform)second.Transform).WorldRect.Center.Y);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], values);
        Assert.Equal("Русский", caption.Value);

        Tap(200, 150);
        // Closing the list by a tap outside picks nothing, so no second value is reported.
        Tap(390, 190);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], values);
    }
}
