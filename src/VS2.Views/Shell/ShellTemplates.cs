/*
 * Registers a builder for each of three pop-ups under the name of its view type. The builders
 * start from PopupTemplate's common layout, add what the view still lacks and return its scene
 * object. Button captions and privacy texts are looked up when a builder runs, not at
 * registration, so the localization must be ready by then.
 */
using System.Numerics;
using Engine.Ui.Style;
using Engine.Ui.Templates;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Privacy;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Shell;

/// <summary>The templates start-up needs: the consent question, the quit confirmation and the alert.</summary>
public static class ShellTemplates
{
    public static void Register()
    {
        TemplateRegistry.Register(nameof(UiConfirmPopupView), BuildConfirm);
        TemplateRegistry.Register(nameof(UiAlertPopupView), () => PopupTemplate.Build<UiAlertPopupView>(nameof(UiAlertPopupView), new Vector2(880, 620)).SceneObject);
        TemplateRegistry.Register(nameof(UiPrivacyPopView), BuildPrivacy);
    }

    private static Engine.Scene.SceneObject BuildConfirm()
    {
        var view = PopupTemplate.Build<UiConfirmPopupView>(nameof(UiConfirmPopupView), new Vector2(900, 640));
        SetLabel(view.ButtonCancel, "TEXT_CANCEL".L());
        SetLabel(view.ButtonConfirm, "TEXT_CONFIRM".L());
        return view.SceneObject;
    }

    private static Engine.Scene.SceneObject BuildPrivacy()
    {
        var view = PopupTemplate.Build<UiPrivacyPopView>(nameof(UiPrivacyPopView), new Vector2(940, 720), withClose: false);
        // The title's parent serves as the panel, so the title must stay a direct child of it.
        var panel = view.TextTitle!.SceneObject.Parent!;
        view.SetupView("POP_TITLE_PRIVACY".L(), "POP_DESC_PRIVACY".L());
        // Two buttons of 395 and margins of 50 take 890 of the 940, leaving 50 between them.
        view.BtnDisagree = UiBuilder.Button(UiBuilder.Box(panel, "Disagree", Vector2.Zero, new Vector2(50, 50), new Vector2(395, UiMetrics.ButtonHeight)), "TEXT_DISAGREE".L(), ButtonStyle.Secondary);
        view.BtnAgree = UiBuilder.Button(UiBuilder.Box(panel, "Agree", new Vector2(1f, 0f), new Vector2(-50, 50), new Vector2(395, UiMetrics.ButtonHeight)), "TEXT_AGREE".L());
        return view.SceneObject;
    }

    private static void SetLabel(Engine.Ui.Widgets.Button? button, string text)
    {
        // A missing button, "Label" child or text component is passed over silently.
        if (button?.SceneObject.FindChild("Label")?.GetComponent<Engine.Ui.Widgets.Text>() is { } label)
        {
            label.Value = text;
        }
    }
}
