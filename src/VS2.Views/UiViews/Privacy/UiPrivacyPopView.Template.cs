/*
 * Builds the consent pop-up from the shared frame, fitting a row of two link buttons between the
 * body text and the bottom row of disagree and agree. Link makes each flat button, and
 * BuildTemplate binds its caption and stores the references that Awake needs to attach the clicks.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

public partial class UiPrivacyPopView : IViewTemplate<UiPrivacyPopView>
{
    private static readonly Vector2 Size = new(960, 760);
    private static readonly Vector2 LinkSize = new(400, 96);

    /// <summary>The question, the two documents as links side by side under it, then disagree and agree.</summary>
    public static UiPrivacyPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiPrivacyPopView>(nameof(UiPrivacyPopView), Size, withClose: false);
        L10NText.Bind(view.TextTitle!, "POP_TITLE_PRIVACY");
        L10NText.Bind(view.TextContent!, "POP_DESC_PRIVACY");
        // Gives up one link's height plus one spacing from the body text, so the added row has
        // room.
        view.TextContent!.RectTransform.SizeDelta -= new Vector2(0, LinkSize.Y + UiMetrics.Spacing);
        // Measured up from the panel's bottom edge, as Link anchors at LowerCenter; the button
        // height and margin lift the links over the disagree and agree row.
        var linksY = 50 + UiMetrics.ButtonHeight + UiMetrics.Margin;
        // Half a link plus half a spacing to each side of the middle leaves one spacing between
        // the links; 400 wide each, they fill 800 of the panel's 960 before that gap.
        var privacy = Link(frame.Panel, "Privacy", new Vector2(-(LinkSize.X / 2 + UiMetrics.Spacing / 2), linksY));
        L10NText.Bind(privacy.Label, "TEXT_PRIVACY_LINK");
        var terms = Link(frame.Panel, "Terms", new Vector2(LinkSize.X / 2 + UiMetrics.Spacing / 2, linksY));
        L10NText.Bind(terms.Label, "TEXT_TERMS_LINK");
        view.BtnPrivacy = privacy.Button;
        view.BtnTerms = terms.Button;
        view.TextTerms = terms.Label;
        var (disagree, agree) = PopupFrame.ButtonRow(frame.Panel, "Disagree", "Agree");
        L10NText.Bind(disagree.Label, "TEXT_DISAGREE");
        L10NText.Bind(agree.Label, "TEXT_AGREE");
        view.BtnDisagree = disagree.Button;
        view.BtnAgree = agree.Button;
        return view;
    }

    // A document's link: its name in the accent colour, a flat button.
    private static LabelledButton Link(RectTransform panel, string name, Vector2 position)
    {
        // The caption starts empty because the caller binds a localized text to the returned
        // label.
        var link = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, name, Anchor.LowerCenter, position, LinkSize), "", ButtonStyle.Plain);
        link.Label.Color = UiPalette.AccentBright;
        return link;
    }
}
