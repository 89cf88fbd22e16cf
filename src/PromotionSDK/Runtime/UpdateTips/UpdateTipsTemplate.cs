/*
 * Builds the scene tree of the update-tips view in code: a dim layer, a panel of 900 by 820, two
 * labels and two buttons. Build puts the created widgets into the internal fields of the
 * ZanUpdateTipsPopView on the root, which that view uses for its texts and taps, and returns the
 * root.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Typography;
using ZanSDK.Runtime.BaseView;

namespace ZanSDK.Runtime.UpdateTips;

/// <summary>Builds the update-tips view: a card with title, what is new, and later and update buttons.</summary>
internal static class UpdateTipsTemplate
{
    private const string LaterLabel = "Later";
    private const string UpdateLabel = "Update";

    public static SceneObject Build()
    {
        var center = new Vector2(0.5f);
        var root = SdkUi.OverlayRoot(nameof(ZanUpdateTipsPopView));
        var view = root.AddComponent<ZanUpdateTipsPopView>();
        SdkUi.Fill(SdkUi.Stretched(root, "Dim").SceneObject, SdkUi.Dim, receivesTaps: true);

        var panel = SdkUi.Node(root, "Panel", center, center, Vector2.Zero, new Vector2(900f, 820f)).SceneObject;
        SdkUi.Fill(panel, SdkUi.PanelEdge, SdkUi.Rounded);
        var surface = SdkUi.Stretched(panel, "Surface");
        // Draws the surface in by 3 units on each side, so the panel behind it shows as a thin rim
        // in the edge colour.
        surface.OffsetMin = new Vector2(3f);
        surface.OffsetMax = new Vector2(-3f);
        SdkUi.Fill(surface.SceneObject, SdkUi.PanelColor, SdkUi.Rounded, receivesTaps: true);

        var top = new Vector2(0.5f, 1f);
        view.textTitle = SdkUi.Label(SdkUi.Node(panel, "Title", top, top, new Vector2(0f, -48f), new Vector2(804f, 96f)).SceneObject, 52f, SdkUi.Ink, TextAnchor.MiddleCenter, bold: true);
        // The title starts 48 below the top and is 96 high, so it ends at 144; this text starts at
        // 176, a gap of 32.
        view.textWhatsNew = SdkUi.Label(SdkUi.Node(panel, "WhatsNew", top, top, new Vector2(0f, -176f), new Vector2(804f, 440f)).SceneObject, 36f, SdkUi.SoftInk, TextAnchor.UpperLeft);

        var bottom = new Vector2(0.5f, 0f);
        // The buttons sit at -206 and 206, 412 apart; at 380 wide each, that leaves 32 between
        // them.
        var (later, laterLabel) = SdkUi.Button(panel, "BtnLater", bottom, new Vector2(-206f, 104f), new Vector2(380f, 112f), SdkUi.Muted, SdkUi.Rounded);
        laterLabel.Value = LaterLabel;
        var (update, updateLabel) = SdkUi.Button(panel, "BtnGoUpdate", bottom, new Vector2(206f, 104f), new Vector2(380f, 112f), SdkUi.Accent, SdkUi.Rounded);
        updateLabel.Value = UpdateLabel;
        // The view's Awake adds listeners to these two fields, so both must be set by the time it
        // runs.
        view.btnLater = later;
        view.btnGoUpdate = update;
        return root;
    }
}
