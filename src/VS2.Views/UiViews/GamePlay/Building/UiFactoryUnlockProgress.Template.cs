/*
 * Lays out the sleeping region's progress row: the icon at the left, the bar filling the rest and
 * the amounts written over the bar. Build only creates the parts and hands them to the view; the
 * sprite, ratio and text arrive with SetupView and its redraws.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiFactoryUnlockProgress
{
    public static readonly Vector2 Size = new(720, 120);
    private const float IconSide = 72f;

    /// <summary>The unlock resource's icon beside a bar, the amounts on the bar; of <see cref="Size"/> at <paramref name="position"/> of <paramref name="parent"/>.</summary>
    public static UiFactoryUnlockProgress Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var root = UiBuilder.Box(parent, nameof(UiFactoryUnlockProgress), anchor, position, Size);
        var icon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, Vector2.Zero, new Vector2(IconSide, IconSide)), Color.White);
        // What is left after the icon and one gap: 720 - 72 = 648, less the spacing.
        var barWidth = Size.X - IconSide - UiMetrics.Spacing;
        // The Kit qualifier is needed because this class has a ProgressBar property, which would
        // otherwise hide the type of that name.
        var bar = Kit.ProgressBar.BuildGlow(root.SceneObject, "Bar", Anchor.MiddleRight, Vector2.Zero, new Vector2(barWidth, 56), UiPalette.Accent, 20f);
        // Attached to the parent of the bar's own object, so the text is centred on the whole bar
        // and not on the part the component sits on.
        var text = UiBuilder.Label(bar.Transform.Parent!.SceneObject, "TextUnlockProgress", "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        var view = root.SceneObject.AddComponent<UiFactoryUnlockProgress>();
        view.ImgUnlockResIcon = icon;
        view.ProgressBar = bar;
        view.TextUnlockProgress = text;
        return view;
    }
}
