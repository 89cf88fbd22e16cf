/*
 * Shows one material of an upgrade's price as a pill with an icon and a held-over-needed amount.
 * Build makes the objects, SetupView stores the game and the cost, and RefreshDisplay then draws
 * both parts from them. The amount is read from the game at each refresh, and no event is listened
 * to here, so it stays as drawn until a refresh or the next enable.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>A material an upgrade costs: its icon and what the colony holds of it over what is needed, in red while short.</summary>
public sealed class UiShipUpgradeCostListCellView : Component
{
    public static readonly Vector2 Size = new(320, 88);

    private Game? _game;

    public Image ImgIcon { get; set; } = null!;

    public Text TextAmount { get; set; } = null!;

    public SNU? Cost { get; private set; }

    /// <summary>A cell of <see cref="Size"/> for a list's cell template, under <paramref name="parent"/>.</summary>
    public static UiShipUpgradeCostListCellView Build(SceneObject parent, string name)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { SizeDelta = Size };
            _ = new SceneObject(name, parent, root);
            UiBuilder.Image(root, UiPalette.SpaceDeep, UiShapes.Pill);
            var cell = root.SceneObject.AddComponent<UiShipUpgradeCostListCellView>();
            // The side is 88 - 16 = 72, so the amount starts 92 from the left and ends 16 before
            // the right edge, which leaves it 212 of the 320.
            var side = Size.Y - 16;
            cell.ImgIcon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(12, 0), new Vector2(side, side)), Color.White);
            var amount = UiBuilder.Stretched(root.SceneObject, "Amount");
            amount.OffsetMin = new Vector2(side + 20, 0);
            amount.OffsetMax = new Vector2(-16, 0);
            cell.TextAmount = UiBuilder.Label(amount, "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
            cell.TextAmount.Wrap = false;
            return cell;
        }
    }

    /// <summary>
    /// Only stores the values. Call RefreshDisplay afterwards, because enabling the cell redraws
    /// the text but not the icon.
    /// </summary>
    public void SetupView(Game game, SNU cost)
    {
        _game = game;
        Cost = cost;
    }

    public void RefreshDisplay()
    {
        RefreshIcon();
        RefreshText();
    }

    /// <summary>The resource's icon; a key that is no resource keeps the template's.</summary>
    public void RefreshIcon()
    {
        // The type is checked before the row is looked up; if either check fails, or no cost is
        // set, the sprite is left untouched.
        if (Cost is { } cost && SDR.GetResType(cost.K) == EResType.Res && SDR.Get(cost.K) is { } row)
        {
            ImgIcon.Sprite = SpriteHelper.SpriteRIcon(row);
        }
    }

    public void RefreshText()
    {
        // OnEnable can get here before SetupView has run, and the text then stays as it is.
        if (_game is null || Cost is not { } cost)
        {
            return;
        }

        // Both formats receive the held amount first and the needed one second, so a translation
        // must keep to that order of arguments.
        var key = _game.HasEnough(cost) ? "FORMAT_SHIP_UPGRADE_RES_ENOUGH" : "FORMAT_SHIP_UPGRADE_RES_NOT_ENOUGH";
        TextAmount.Value = Utils.SafeFormat(key.L(), Utils.FormatIntAmount(_game.GetOrCreateItem(cost.K).V), Utils.FormatIntAmount(cost.V));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshText();
    }
}
