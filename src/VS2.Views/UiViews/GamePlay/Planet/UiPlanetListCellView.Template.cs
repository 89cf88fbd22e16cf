/*
 * Builds the planet row on the shared list cell frame, which supplies the icon and title, and adds
 * a round detail button in the frame's action area. SetupView later fills the icon and name.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetListCellView : IViewTemplate<UiPlanetListCellView>
{
    /// <summary>A list row: the planet's icon and name, and a round button to its detail on the right.</summary>
    public static UiPlanetListCellView BuildTemplate()
    {
        // An action area of 112 leaves 16 beside the 96 wide button.
        var row = ListCellFrame.Build(nameof(UiPlanetListCellView), actionWidth: 112f);
        var view = row.Root.SceneObject.AddComponent<UiPlanetListCellView>();
        view.ImgIcon = row.Icon;
        view.TextName = row.Title;
        var button = UiBuilder.Box(row.Action.SceneObject, "BtnPlanetDetail", Anchor.MiddleRight, Vector2.Zero, new Vector2(96, 96));
        var image = UiBuilder.Image(button, Color.White, SpriteLibrary.Load(InterfaceIcons.Info), raycast: true);
        // Awake attaches the tap handler to this reference, so it has to be set before Awake runs.
        view.BtnPlanetDetail = button.SceneObject.AddComponent<Button>();
        view.BtnPlanetDetail.TargetGraphic = image;
        return view;
    }
}
