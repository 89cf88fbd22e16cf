using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>A confirm pop-up with a text input; confirming is possible only while the input holds text.</summary>
public class ZanUiPromptView : ZanUiConfirmView
{
    [TemplateRef]
    public InputField TheInputField { get; set; } = null!;

    public ZanUiPromptView SetupView(string title, string content, string text)
    {
        SetupView(title, content);
        TheInputField.Text = text;
        return this;
    }

    protected override void Update()
    {
        base.Update();
        ButtonConfirm.Enabled = !string.IsNullOrEmpty(TheInputField.Text);
    }
}
