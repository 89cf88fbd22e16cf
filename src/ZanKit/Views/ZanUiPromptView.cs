using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>A confirm pop-up with a text input; confirming is possible only while the input holds text.</summary>
public class ZanUiPromptView : ZanUiConfirmView
{
    public InputField? TheInputField { get; set; }

    public ZanUiPromptView SetupView(string title, string content, string text)
    {
        SetupView(title, content);
        Required(TheInputField, nameof(TheInputField)).Text = text;
        return this;
    }

    protected override void Start()
    {
        base.Start();
        Required(TheInputField, nameof(TheInputField));
    }

    protected override void Update()
    {
        base.Update();
        if (ButtonConfirm is not null && TheInputField is not null)
        {
            ButtonConfirm.Enabled = !string.IsNullOrEmpty(TheInputField.Text);
        }
    }
}
