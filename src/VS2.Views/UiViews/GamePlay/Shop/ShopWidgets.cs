using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Badge;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The pieces the shop's pages, cells and offers are built of.</summary>
public static class ShopWidgets
{
    public const float SectionTitleHeight = 72f;
    public const float RowHeight = 190f;
    public static readonly Vector2 BuyButtonSize = new(260, 140);

    // A promotion badge rides a row's top edge: the gap above the row holds its upper half, clear of the row above.
    private static readonly float RowSpacing = UiBadgePromotion.Size.Y / 2 + 8f;

    /// <summary>A page filling its parent: a scroll list whose content stacks the page's sections.</summary>
    public static (T View, ScrollRect Scroll, SceneObject Content) Page<T>(string name)
        where T : Component, new()
    {
        var root = new RectTransform();
        _ = new SceneObject(name, null, root);
        root.StretchToParent();
        var view = root.SceneObject.AddComponent<T>();
        var scroll = UiBuilder.ScrollList(UiBuilder.Stretched(root.SceneObject, "Scroll"), UiMetrics.Spacing, new Vector4(12, 12, 12, UiMetrics.Margin));
        return (view, scroll, scroll.Content!.SceneObject);
    }

    /// <summary>A section's title across the page, its text following <paramref name="key"/>.</summary>
    public static (RectTransform Root, Text Text) SectionTitle(SceneObject content, string name, string key)
    {
        var title = UiBuilder.Box(content, name, Anchor.UpperCenter, Vector2.Zero, new Vector2(0, SectionTitleHeight));
        var text = UiBuilder.Label(UiBuilder.Stretched(title.SceneObject, "Text"), "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, key);
        return (title, text);
    }

    /// <summary>A list under a section title whose cells stack (rows) or sit in a grid (<paramref name="gridCell"/>).</summary>
    public static ZanKit.Views.ZanUiListView List(SceneObject content, string name, SceneObject prototype, Vector2? gridCell = null)
    {
        var list = UiBuilder.Box(content, name, Anchor.UpperCenter, Vector2.Zero, Vector2.Zero);
        if (gridCell is { } cell)
        {
            var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = cell;
            grid.Spacing = 24f;
            grid.RowSpacing = 24f;
            grid.FitContentLength = true;
        }
        else
        {
            var stack = list.SceneObject.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = RowSpacing;
            stack.FitContentLength = true;
        }

        var view = list.SceneObject.AddComponent<ZanKit.Views.ZanUiListView>();
        view.Content = list.SceneObject;
        prototype.SetParent(list.SceneObject);
        view.CellPrototypes = [prototype];
        return view;
    }

    /// <summary>A row of a list that is one button as a whole: icon, name, description and a slot for its price.</summary>
    public static (ListCellFrame.Parts Row, Button Button) Row(string name, float height = RowHeight, float actionWidth = 280f)
    {
        var row = ListCellFrame.Build(name, height, actionWidth);
        row.Details.Wrap = true;
        var button = row.Root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = row.Background;
        return (row, button);
    }

    /// <summary>A buy button showing a price in a resource, captioned "Buy".</summary>
    public static PriceButton.Parts BuyButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        var button = PriceButton.Build(parent, name, anchor, position, size ?? BuyButtonSize);
        L10NText.Bind(button.Caption, "TEXT_SHOP_BUY");
        return button;
    }

    /// <summary>How many of a thing an offer gives, as "×3".</summary>
    public static string Copies(int count) => "×" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Writes a price of one resource as its icon and amount.</summary>
    public static void ShowPrice(Image icon, Text amount, SNU price)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(amount);
        ArgumentNullException.ThrowIfNull(price);
        var row = SDR.Get(price.K);
        icon.Sprite = row is null ? null : SpriteHelper.SpriteRIcon(row);
        icon.Enabled = row is not null;
        amount.Value = PriceText(price.V);
    }

    /// <summary>A price as the shop writes it: whole small prices without decimals, larger ones as the game formats amounts.</summary>
    public static string PriceText(double value) =>
        value < 1000 && value == Math.Floor(value) ? ((long)value).ToString(System.Globalization.CultureInfo.InvariantCulture) : Utils.FormatAmount(value);

    /// <summary>A buy button whose label is the store's price text.</summary>
    public static LabelledButton StoreButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        var button = UiBuilder.Button(UiBuilder.Box(parent, name, anchor, position, size ?? BuyButtonSize), "");
        button.Label.FontSize = UiMetrics.BodySize;
        button.Label.Wrap = false;
        return button;
    }

    /// <summary>A label of one line at <paramref name="anchor"/>.</summary>
    public static Text Line(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = UiBuilder.Label(UiBuilder.Box(parent, name, anchor, position, size), "", fontSize, color, alignment, bold);
        text.Wrap = false;
        return text;
    }

    /// <summary>A mark that something is owned or bought: a rounded tag with its text.</summary>
    public static SceneObject Mark(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiBuilder.Box(parent, name, anchor, position, size);
        UiBuilder.Image(rect, UiPalette.Positive.WithAlpha(0.25f), UiShapes.Pill);
        var text = UiBuilder.Label(UiBuilder.Stretched(rect.SceneObject, "Text"), "", UiMetrics.BodySize, UiPalette.Positive, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, key);
        return rect.SceneObject;
    }

    /// <summary>A banner across the page: a highlighted rounded panel of <paramref name="height"/>.</summary>
    public static RectTransform Banner(SceneObject? parent, string name, float height)
    {
        var rect = new RectTransform { SizeDelta = new Vector2(0, height) };
        _ = new SceneObject(name, parent, rect);
        if (parent is not null)
        {
            rect.AnchorMin = Anchor.UpperLeft;
            rect.AnchorMax = Anchor.UpperRight;
            rect.Pivot = Anchor.UpperCenter;
        }

        UiBuilder.Image(rect, UiPalette.CellHighlight, UiShapes.RoundedRect, raycast: true);
        UiBuilder.Image(UiBuilder.Stretched(rect.SceneObject, "Frame"), UiPalette.Accent.WithAlpha(0.7f), UiShapes.RoundedOutline);
        return rect;
    }
}
