/*
 * Builds the two-counter strip inside a pop-up's own template and returns its view. The icons are
 * set here, but the amounts stay unset until the pop-up calls SetupView with a game.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Hud;

public sealed partial class UiHudOnPopView
{
    private static readonly Vector2 CounterSize = new(300, 84);

    /// <summary>The two counters side by side on <paramref name="parent"/>, part of the pop-up's template.</summary>
    public static UiHudOnPopView Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        // Two counters of 300 plus one spacing: with one counter held to the left edge and the
        // other to the right, exactly that spacing remains between them.
        var strip = UiBuilder.Box(parent, nameof(UiHudOnPopView), anchor, position, new Vector2(2 * CounterSize.X + UiMetrics.Spacing, CounterSize.Y));
        var view = strip.SceneObject.AddComponent<UiHudOnPopView>();
        var science = ResourceAmount.Build(strip.SceneObject, "Sci", Anchor.MiddleLeft, Vector2.Zero, CounterSize);
        science.ShowIcon(UiHud.SciKey);
        var gems = ResourceAmount.Build(strip.SceneObject, "Gem", Anchor.MiddleRight, Vector2.Zero, CounterSize);
        gems.ShowIcon(UiHud.GemKey);
        view.TextSci = science.Amount;
        view.TextGem = gems.Amount;
        return view;
    }
}
