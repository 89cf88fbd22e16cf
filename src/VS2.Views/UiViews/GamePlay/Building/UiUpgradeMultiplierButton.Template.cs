/*
 * Creates the one-button form of the multiplier choice. The button is put on the root before the
 * view is added, since the view's Awake looks for it on its own object, and its label becomes the
 * text that Redraw writes.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Style;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiUpgradeMultiplierButton : IViewTemplate<UiUpgradeMultiplierButton>
{
    private static readonly Vector2 Size = new(300, 80);

    /// <summary>A secondary button whose label names the choice in force.</summary>
    public static UiUpgradeMultiplierButton BuildTemplate()
    {
        var rect = new Engine.Ui.Layout.RectTransform { SizeDelta = Size };
        var root = new SceneObject(nameof(UiUpgradeMultiplierButton), null, rect);
        var button = UiBuilder.Button(rect, "", ButtonStyle.Secondary);
        var view = root.AddComponent<UiUpgradeMultiplierButton>();
        view.TextInfo = button.Label;
        return view;
    }
}
