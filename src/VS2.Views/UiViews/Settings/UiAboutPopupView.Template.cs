/*
 * Builds the about popup in code: a standard popup frame, two version lines, two policy links and
 * five community buttons, placed by offsets from the panel's top centre. BuildTemplate stores each
 * control in a property of the view, and the other half of the class attaches the click handlers
 * and fills in the version texts. Link makes the button with its tap sound, and Social adds a
 * localized caption to one, so both kinds share height and sound.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

public sealed partial class UiAboutPopupView : IViewTemplate<UiAboutPopupView>
{
    private const float Width = 900f;
    private const float Inner = Width - 120f;
    private const float LinkHeight = 96f;

    /// <summary>The two version lines, the policy links one under the other, then the community pages two by two.</summary>
    public static UiAboutPopupView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiAboutPopupView>(nameof(UiAboutPopupView), new Vector2(Width, 920));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_ABOUT");
        // The frame brings a body text that this popup does not use, so its object is switched off
        // and the view drops its reference.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        var panel = frame.Panel.SceneObject;

        view.TextVer = Line(panel, "TextVer", -150, UiMetrics.BodySize, UiPalette.TextPrimary);
        view.TextDataVer = Line(panel, "TextDataVer", -210, UiMetrics.CaptionSize, UiPalette.TextSecondary);

        var half = (Inner - UiMetrics.Spacing) / 2;
        // Centre of the left column: half of one button plus one gap, left of the middle. The
        // right column is -left, so the pair with its gap spans exactly Inner, which is 780.
        var left = -(half + UiMetrics.Spacing) / 2;
        var privacy = Link(panel, "BtnPrivacy", new Vector2(0, -290), Inner, ButtonStyle.Plain);
        L10NText.Bind(privacy.Label, "TEXT_PRIVACY_LINK");
        var terms = Link(panel, "BtnTerms", new Vector2(0, -290 - LinkHeight), Inner, ButtonStyle.Plain);
        view.BtnPrivacy = privacy.Button;
        view.BtnTerms = terms.Button;
        // Kept on the view because no key is bound to this caption here; the view's Refresh writes
        // it, also after a language change.
        view.TextTerms = terms.Label;

        // The policy links start at -290 and -386, one LinkHeight apart, so the community rows
        // start at -290 - 192 - 50 = -532. Changing LinkHeight moves them along.
        var rows = -290 - 2 * LinkHeight - 50f;
        view.BtnSocialFacebook = Social(panel, "BtnSocialFacebook", "TEXT_SOCIAL_FACEBOOK", new Vector2(left, rows), half);
        view.BtnSocialTwitter = Social(panel, "BtnSocialTwitter", "TEXT_SOCIAL_TWITTER", new Vector2(-left, rows), half);
        view.BtnSocialInstagram = Social(panel, "BtnSocialInstagram", "TEXT_SOCIAL_INSTAGRAM", new Vector2(left, rows - LinkHeight - UiMetrics.Spacing), half);
        view.BtnSocialDiscord = Social(panel, "BtnSocialDiscord", "TEXT_SOCIAL_DISCORD", new Vector2(-left, rows - LinkHeight - UiMetrics.Spacing), half);
        view.BtnSocialReddit = Social(panel, "BtnSocialReddit", "TEXT_SOCIAL_REDDIT", new Vector2(0, rows - 2 * (LinkHeight + UiMetrics.Spacing)), half);
        return view;
    }

    private static Text Line(SceneObject panel, string name, float y, float size, Engine.Rendering.Color color)
    {
        var text = UiBuilder.Label(UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(0, y), new Vector2(Inner, 56)), "", size, color);
        text.Wrap = false;
        return text;
    }

    private static LabelledButton Link(SceneObject panel, string name, Vector2 position, float width, ButtonStyle style)
    {
        var link = UiBuilder.Button(UiBuilder.Box(panel, name, Anchor.UpperCenter, position, new Vector2(width, LinkHeight)), "", style);
        // Only the plain policy links are tinted; the community buttons come in as Secondary and
        // keep that style's own label colour.
        if (style == ButtonStyle.Plain)
        {
            link.Label.Color = UiPalette.AccentBright;
        }

        link.Button.SceneObject.AddComponent<AudioSfxButton>();
        return link;
    }

    private static Button Social(SceneObject panel, string name, string key, Vector2 position, float width)
    {
        var link = Link(panel, name, position, width, ButtonStyle.Secondary);
        L10NText.Bind(link.Label, key);
        return link.Button;
    }
}
