using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiController : IViewTemplate<UiController>
{
    private static readonly Vector2 BarSize = new(1000, 220);

    public static UiController BuildTemplate()
    {
        var root = new SceneObject(nameof(UiController), null, new RectTransform());
        var view = root.AddComponent<UiController>();
        var bar = UiBuilder.Box(root, "Hud", Anchor.UpperCenter, new Vector2(0, -UiMetrics.Margin), BarSize);
        UiBuilder.Panel(bar);
        view.TextPlanet = UiBuilder.Label(UiBuilder.Box(bar.SceneObject, "Planet", Anchor.UpperCenter, new Vector2(0, -20), new Vector2(940, 70)),
            "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        view.TextAmounts = new Engine.Ui.Widgets.Text[ShownKeys.Length];
        for (var i = 0; i < ShownKeys.Length; i++)
        {
            var anchor = new Vector2((i + 0.5f) / ShownKeys.Length, 0f);
            var amount = ResourceAmount.Build(bar.SceneObject, ShownKeys[i], anchor, new Vector2(0, 24), new Vector2(190, 100), pivot: Anchor.LowerCenter);
            amount.ShowIcon(ShownKeys[i]);
            view.TextAmounts[i] = amount.Amount;
        }

        return view;
    }
}
