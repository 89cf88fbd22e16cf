/*
 * Shows one loot entry of a planet as a resource icon with a smaller range icon over its corner.
 * Build creates the objects and stores both images on the cell; SetupView then picks their sprites
 * from a loot entry and can be called again for another one.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>A planet's loot in brief: the resource's icon with the bracket of its amount on its corner.</summary>
public sealed class UiPlanetLootResBriefListCellView : Component
{
    public static readonly Vector2 Size = new(84, 84);

    public Image ImgResIcon { get; set; } = null!;

    public Image ImgRangeIcon { get; set; } = null!;

    public static UiPlanetLootResBriefListCellView Build(SceneObject parent, string name)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { SizeDelta = Size };
            _ = new SceneObject(name, parent, root);
            var cell = root.SceneObject.AddComponent<UiPlanetLootResBriefListCellView>();
            cell.ImgResIcon = UiBuilder.Image(UiBuilder.Stretched(root.SceneObject, "Res"), Color.White);
            // Half of 84 gives a 42 unit badge, pushed 10 to the right and 6 down so that it
            // overhangs the corner.
            cell.ImgRangeIcon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Range", Anchor.LowerRight, new Vector2(10, -6), Size * 0.5f), Color.White);
            return cell;
        }
    }

    public void SetupView(SDPlanet.LootRes res)
    {
        ArgumentNullException.ThrowIfNull(res);
        ImgResIcon.Sprite = SpriteHelper.SpriteRIcon(res.R);
        // Set both ways, so a cell reused for loot without a range does not keep showing the
        // previous bracket.
        ImgRangeIcon.SceneObject.SetActive(res.SdResRange is not null);
        if (res.SdResRange is { } range)
        {
            ImgRangeIcon.Sprite = SpriteHelper.SpritePlanetResRangeIcon(range);
        }
    }
}
