using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using ZanKit.Views;

namespace VS2.Views.Kit;

/// <summary>
/// A column of live resource amounts, one cell per unit a list view loads, stacked around a point of a panel: the
/// list of rewards a pop-up offers or gave.
/// </summary>
public static class ResourceAmountColumn
{
    public const float Width = 620f;
    public const float CellHeight = 96f;

    /// <summary>The list view of the column "Rewards" centred at <paramref name="position"/> of <paramref name="panel"/>, with its cell prototype "Reward".</summary>
    public static ZanUiListView Build(SceneObject panel, Vector2 position)
    {
        var area = UiBuilder.Box(panel, "Rewards", Anchor.MiddleCenter, position, new Vector2(Width, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = UiMetrics.Spacing;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        var prototype = ResourceAmount.BuildView(area.SceneObject, "Reward", Anchor.UpperCenter, Vector2.Zero, new Vector2(Width, CellHeight));
        prototype.TextAmount.FontSize = UiMetrics.HeadingSize;
        list.CellPrototypes = [prototype.SceneObject];
        return list;
    }
}
