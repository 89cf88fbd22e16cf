using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Stargate;

public sealed partial class UiStargateListCellView
{
    private const float IconSide = 48f;

    /// <summary>
    /// The cell template of the multipliers' list: what the multiplier does on the upper line; on the lower one the
    /// fuel icon and the price per hour or, while locked, the planet it opens on.
    /// </summary>
    public static SceneObject BuildCell(SceneObject parent, Vector2 size)
    {
        var upper = size.Y / 4f;
        var lower = -size.Y / 4f + 4f;
        var (view, root) = BuildFrame<UiStargateListCellView>(parent, "StargateCell", size, new Vector4(Inset, size.X - 2 * Inset, LineHeight, upper));
        var icon = UiBuilder.Box(root, "ResIcon", Anchor.MiddleLeft, new Vector2(Inset, lower), new Vector2(IconSide, IconSide));
        view.ImgResIcon = UiBuilder.Image(icon, Color.White);
        var left = Inset + IconSide + 12f;
        view.TextUnitPrice = UiBuilder.Label(UiBuilder.Box(root, "UnitPrice", Anchor.MiddleLeft, new Vector2(left, lower), new Vector2(size.X - left - Inset, LineHeight)),
            "", UiMetrics.BodySize, UiPalette.TextSecondary, TextAnchor.MiddleLeft, bold: true);
        view.TextUnitPrice.Wrap = false;
        AddLock(view, Anchor.MiddleLeft, new Vector2(Inset, lower), size.X - 2 * Inset);
        return root;
    }
}
