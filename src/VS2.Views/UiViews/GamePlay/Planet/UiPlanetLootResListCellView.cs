using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>What an expedition to a planet brings back of one resource: its icon and name, the range of the amount and the bracket it falls in.</summary>
public sealed class UiPlanetLootResListCellView : Component
{
    private const float Inset = 12f;

    public Image ImgIcon { get; set; } = null!;

    public Text TextName { get; set; } = null!;

    public Text TextAmount { get; set; } = null!;

    public Image ImgRichStatus { get; set; } = null!;

    /// <summary>A row of <paramref name="height"/> under <paramref name="parent"/> (none for a cell template placed later), as wide as its parent's layout makes it.</summary>
    public static UiPlanetLootResListCellView Build(SceneObject? parent, string name, float height)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { SizeDelta = new Vector2(0, height) };
            _ = new SceneObject(name, parent, root);
            UiBuilder.Image(root, UiPalette.SpaceDeep, UiShapes.RoundedRect);
            var cell = root.SceneObject.AddComponent<UiPlanetLootResListCellView>();
            var side = height - 2 * Inset;
            cell.ImgIcon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(side, side)), Color.White);
            cell.ImgRichStatus = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Range", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(side, side)), Color.White);
            var amount = UiBuilder.Box(root.SceneObject, "Amount", Anchor.MiddleRight, new Vector2(-(2 * Inset + side), 0), new Vector2(200, side));
            cell.TextAmount = UiBuilder.Label(amount, "", UiMetrics.BodySize, UiPalette.AccentBright, TextAnchor.MiddleRight, bold: true);
            cell.TextAmount.Wrap = false;
            var title = UiBuilder.Stretched(root.SceneObject, "Name");
            title.OffsetMin = new Vector2(2 * Inset + side, 0);
            title.OffsetMax = new Vector2(-(3 * Inset + side + 200), 0);
            cell.TextName = UiBuilder.Label(title, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
            cell.TextName.Wrap = false;
            return cell;
        }
    }

    public void SetupView(SDPlanet.LootRes loot)
    {
        ArgumentNullException.ThrowIfNull(loot);
        ImgIcon.Sprite = SpriteHelper.SpriteRIcon(loot.R);
        TextName.Value = loot.R.Name;
        TextAmount.Value = string.Format(CultureInfo.InvariantCulture, "{0}~{1}", loot.Min, loot.Max);
        ImgRichStatus.SceneObject.SetActive(loot.SdResRange is not null);
        if (loot.SdResRange is { } range)
        {
            ImgRichStatus.Sprite = SpriteHelper.SpritePlanetResRangeIcon(range);
        }
    }
}
