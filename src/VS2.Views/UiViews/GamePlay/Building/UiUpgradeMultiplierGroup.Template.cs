/*
 * Builds the three-button form of the multiplier choice, placing the buttons from left to right
 * with a running offset. Each button carries a hidden highlight that the view's ShowChosen finds
 * by name and switches on for the choice in force. The buttons sit in a Content child, so that
 * Redraw can hide them while the root and its view stay active.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiUpgradeMultiplierGroup
{
    public const float Height = 80f;

    /// <summary>
    /// In the order the buttons are placed: ×1, next milestone, all that can be paid.
    /// </summary>
    private static readonly float[] Widths = [120f, 300f, 160f];

    /// <summary>Three buttons side by side at the right of <paramref name="parent"/>: ×1, to the next milestone, and all that can be paid.</summary>
    public static UiUpgradeMultiplierGroup Build(SceneObject parent)
    {
        // The three widths and the two gaps between them: 120 + 300 + 160 + 16 = 596. The 8 must
        // match the gap that Choice adds.
        var width = Widths[0] + Widths[1] + Widths[2] + 2 * 8f;
        var root = UiBuilder.Box(parent, nameof(UiUpgradeMultiplierGroup), Anchor.MiddleRight, Vector2.Zero, new Vector2(width, Height));
        var content = UiBuilder.Stretched(root.SceneObject, "Content");
        // Left edge of the next button, moved on by each Choice call: 0, 128, then 436. The last
        // button ends at 436 + 160 = 596, the full width.
        var x = 0f;
        var x1 = Choice(content.SceneObject, "BtnX1", ref x, Widths[0]);
        // Set directly, as ×1 needs no translation; the other two labels are bound to text keys.
        x1.Label.Value = UiUpgradeMultiplierButton.StrX1;
        var round = Choice(content.SceneObject, "BtnRound", ref x, Widths[1]);
        L10NText.Bind(round.Label, "TEXT_ROUND");
        var max = Choice(content.SceneObject, "BtnMax", ref x, Widths[2]);
        L10NText.Bind(max.Label, "TEXT_MAX");

        var view = root.SceneObject.AddComponent<UiUpgradeMultiplierGroup>();
        view.GoContent = content.SceneObject;
        view.BtnX1 = x1.Button;
        view.BtnRound = round.Button;
        view.BtnMax = max.Button;
        return view;
    }

    private static (Button Button, Text Label) Choice(SceneObject parent, string name, ref float x, float width)
    {
        var rect = UiBuilder.Box(parent, name, Anchor.MiddleLeft, new Vector2(x, 0), new Vector2(width, Height));
        x += width + 8f;
        var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        // Must be a child of the button under exactly ChosenName, or ShowChosen finds nothing and
        // the highlight never appears.
        var chosen = UiBuilder.Image(UiBuilder.Stretched(rect.SceneObject, ChosenName), UiPalette.Secondary, UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Stretched(chosen.SceneObject, "Frame"), UiPalette.AccentBright, UiShapes.RoundedOutline);
        chosen.SceneObject.SetActive(false);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // ShowChosen disables the button in force; a white tint keeps its colours, so it reads as
        // chosen and not greyed.
        button.DisabledTint = Color.White;
        // Added after the highlight so that the text stays readable over it.
        var label = UiBuilder.Label(rect.SceneObject, "Label", "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true, inset: 10f);
        return (button, label);
    }
}
