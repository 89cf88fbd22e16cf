/*
 * Builds the object tree of the planet detail popup and hands its parts to the view's template
 * references. The shared popup frame comes first, since it supplies the panel and the text that
 * the later steps restyle. Texts that never change are bound to localization keys here, while the
 * name, description, icon and loot stay blank until SetupView fills them. The alternative groups
 * at the foot are all built, and RefreshDisplay picks which of them shows.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Screenshot;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetDetailPopView : IViewTemplate<UiPlanetDetailPopView>
{
    /// <summary>The picture behind a planet's detail and its snapshot.</summary>
    public const string BackgroundSprite = "Sprites/ConstellationBg/constellation_bg_developing";

    private const float Width = 960f;
    private const float Height = 1180f;
    /// <summary>
    /// Content width with 40 kept free on each side: 960 - 80 = 880.
    /// </summary>
    private const float Inner = Width - 80f;

    /// <summary>
    /// Over a starry picture: the camera button and the close button in the top corners with the name between
    /// them, the planet's picture, its description, and at the foot either what expeditions bring back (or the
    /// word on when they will) or that the planet is being built.
    /// </summary>
    public static UiPlanetDetailPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiPlanetDetailPopView>(nameof(UiPlanetDetailPopView), new Vector2(Width, Height));
        var panel = frame.Panel.SceneObject;
        var bg = UiBuilder.Stretched(panel, "ImgBg");
        bg.SizeDelta = new Vector2(-24, -24);
        // Siblings draw in order, so the picture is moved down to second place among the panel's
        // children, behind the content it would otherwise cover.
        bg.SceneObject.SiblingIndex = 1;
        view.ImgBg = UiBuilder.Image(bg, Color.White.WithAlpha(0.55f), SpriteLibrary.Load(BackgroundSprite));

        view.ScreenshotButton = UiScreenshotButton.Build(panel, Anchor.UpperLeft, new Vector2(20, -20), PopupFrame.CloseSize);
        view.ImgIcon = UiBuilder.Image(UiBuilder.Box(panel, "ImgIcon", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(340, 340)), Color.White);

        // The description reuses the frame's own content text, so the frame must be built before
        // this. It starts 20 below the icon, whose box ends at 150 + 340 = 490.
        view.TextDesc = view.TextContent!;
        view.TextDesc.RectTransform.AnchoredPosition = new Vector2(0, -510);
        view.TextDesc.RectTransform.SizeDelta = new Vector2(Inner, 130);
        view.TextDesc.Alignment = TextAnchor.MiddleCenter;

        var building = UiBuilder.Box(panel, "TextBuilding", Anchor.LowerCenter, new Vector2(0, 120), new Vector2(560, 96));
        UiBuilder.Image(building, UiPalette.Cell, UiShapes.Pill);
        var buildingText = UiBuilder.Label(building.SceneObject, "Text", "", UiMetrics.BodySize, UiPalette.AccentBright, bold: true, inset: 16f);
        buildingText.Wrap = false;
        L10NText.Bind(buildingText, SDText.TEXT_PLANET_IN_BUIDING);
        view.GoTextBuilding = building.SceneObject;

        // Shares the foot of the panel with the building notice. The two overlap, which works
        // because RefreshDisplay shows one and hides the other by whether the planet is created.
        var bottom = UiBuilder.Box(panel, "GroupBottom", Anchor.LowerCenter, new Vector2(0, 48), new Vector2(Inner, 260));
        view.GoGroupBottom = bottom.SceneObject;
        var loot = UiBuilder.Stretched(bottom.SceneObject, "GroupLootRes");
        view.GoGroupLootRes = loot.SceneObject;
        var heading = UiBuilder.Label(UiBuilder.Box(loot.SceneObject, "Heading", Anchor.UpperCenter, Vector2.Zero, new Vector2(Inner, 56)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary, bold: true);
        heading.Wrap = false;
        L10NText.Bind(heading, SDText.TEXT_PLANET_DETAIL_CONTAIN_RES);
        // 72 down clears the 56 high heading and leaves a gap of 16.
        view.LootResList = UiPlanetLootResListCellView.BuildList(loot.SceneObject, new Vector2(0, -72), Inner);
        // Fills the same area as the loot group; RefreshDisplay turns on one of the two, by
        // whether the level has reached the ship unlock.
        var tips = UiBuilder.Stretched(bottom.SceneObject, "GroupTips");
        UiBuilder.Image(tips, UiPalette.Cell.WithAlpha(0.8f), UiShapes.RoundedRect);
        view.GoGroupTips = tips.SceneObject;
        view.TextTips = UiBuilder.Label(tips.SceneObject, "Text", "", UiMetrics.BodySize, UiPalette.TextSecondary, inset: 28f);
        return view;
    }
}
