using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>The developer panel's question for a save's name: confirming is possible only while the name is not empty.</summary>
public sealed partial class DebugPromptView : UiConfirmPopupView
{
    [TemplateRef]
    public InputField TheInputField { get; set; } = null!;

    /// <summary>Asks with <paramref name="text"/> filled in; <paramref name="confirmed"/> gets the text confirmed.</summary>
    public static DebugPromptView Popup(string title, string content, string text, Action<string> confirmed)
    {
        ArgumentNullException.ThrowIfNull(confirmed);
        var view = CreateInstance<DebugPromptView>();
        view.SetupView(title, content);
        view.TheInputField.Text = text;
        return PopOut(view, null, _ => confirmed(view.TheInputField.Text));
    }

    protected override void Update()
    {
        base.Update();
        ButtonConfirm.Interactable = TheInputField.Text.Length > 0;
    }
}
