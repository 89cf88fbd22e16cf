using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;

namespace VS2.Views.UiViews.GamePlay.Stargate;

public sealed partial class UiStargateFormulaListCellView
{
    private const float DescWidth = 300f;

    /// <summary>The cell template of the durations' list: the duration on the left and, while locked, the planet it opens on on the right.</summary>
    public static SceneObject BuildCell(SceneObject parent, Vector2 size)
    {
        var (view, root) = BuildFrame<UiStargateFormulaListCellView>(parent, "FormulaCell", size, new Vector4(Inset, DescWidth, LineHeight, 0));
        AddLock(view, Anchor.MiddleRight, new Vector2(-Inset, 0), size.X - DescWidth - 3 * Inset);
        return root;
    }
}
