using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using Engine.Hosting;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit.Widgets;

namespace VS2.Views.Kit;

/// <summary>A resource's icon beside its amount, on a rounded cell.</summary>
public static class ResourceAmount
{
    private const float Inset = 10f;

    /// <summary>A cell of <paramref name="size"/> anchored at <paramref name="anchor"/>, pivoted there too unless <paramref name="pivot"/> says otherwise.</summary>
    public static Parts Build(Engine.Scene.SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var root = UiBuilder.Box(parent, name, anchor, pivot ?? anchor, position, size);
        UiBuilder.Image(root, UiPalette.Cell, UiShapes.Pill);
        var side = MathF.Min(size.Y - 2 * Inset, size.Y * 0.64f);
        var icon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(side, side)), Color.White);
        var label = UiBuilder.Box(root.SceneObject, "Amount", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(size.X - side - 3 * Inset, size.Y));
        var amount = UiBuilder.Label(label, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true);
        amount.Wrap = false;
        return new Parts(root, icon, amount);
    }

    /// <summary>
    /// A cell as <see cref="Build"/> makes it that shows a unit and follows its amount; until a unit is set up the
    /// icon shows a neutral disc (card keys keep it too).
    /// </summary>
    public static UiResAmountView BuildView(Engine.Scene.SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        using (EngineLoop.Current.Build())
        {
            var parts = Build(parent, name, anchor, position, size, pivot);
            parts.Icon.Sprite = UiShapes.Circle;
            parts.Icon.Color = UiPalette.TextSecondary;
            var view = parts.Root.SceneObject.AddComponent<UiResAmountView>();
            view.ImgIcon = parts.Icon;
            view.TextAmount = parts.Amount;
            return view;
        }
    }

    /// <summary>The amount cell: its root, the icon (a flight target) and the amount text.</summary>
    public readonly record struct Parts(RectTransform Root, Image Icon, Text Amount)
    {
        /// <summary>Shows the icon of the resource row with that key (none for a key without a row).</summary>
        public void ShowIcon(string resourceKey)
        {
            var row = SDR.Get(resourceKey);
            Icon.Sprite = row is null ? null : SpriteHelper.SpriteRIcon(row);
            Icon.Enabled = row is not null;
        }

        public void ShowAmount(double amount) => Amount.Value = Utils.FormatAmount(amount);
    }
}
