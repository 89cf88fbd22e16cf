/*
 * Builds one calendar day in code and hands its parts to the view's properties. SetupView later
 * fills in the texts and picture, and RefreshDisplay switches the two state groups, which lie at
 * opposite ends of the drawing order. The calendar pop-up builds both its ordinary and its big
 * days here, then places the big ones and adds their animators.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.Daily;

public sealed partial class UiDailyRewardCell
{
    /// <summary>
    /// A day of <paramref name="size"/> under <paramref name="parent"/>, placed from its top left corner: the day's
    /// number at the top, the reward's picture, its amount at the bottom; a lit frame while it is the next day, a
    /// dimmed face with a tick once taken. A big day shows a larger picture.
    /// </summary>
    public static UiDailyRewardCell Build(SceneObject parent, string name, Vector2 size)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { AnchorMin = Anchor.UpperLeft, AnchorMax = Anchor.UpperLeft, Pivot = Anchor.UpperLeft, SizeDelta = size };
            _ = new SceneObject(name, parent, root);
            UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect);
            var view = root.SceneObject.AddComponent<UiDailyRewardCell>();

            // Made before the labels and the picture, so the highlight lies behind them. The names
            // GroupSelected, Frame and Icon are paths in the big days' clips, so renaming one here
            // would break their pulse.
            var selected = UiBuilder.Stretched(root.SceneObject, "GroupSelected");
            UiBuilder.Image(selected, UiPalette.CellHighlight, UiShapes.RoundedRect);
            UiBuilder.Image(UiBuilder.Stretched(selected.SceneObject, "Frame"), UiPalette.Accent, UiShapes.RoundedOutline);
            view.GoGroupSelected = selected.SceneObject;

            var day = UiBuilder.Box(root.SceneObject, "Day", Anchor.UpperCenter, new Vector2(0, -8), new Vector2(size.X - 24, 44));
            view.TextDay = UiBuilder.Label(day, "", UiMetrics.CaptionSize, UiPalette.TextSecondary, bold: true);
            view.TextDay.Wrap = false;

            // The shorter side less 100 leaves room for the labels above and below. A cell of 200
            // by 200 and one of 416 by 200 both get a picture of 100; the pop-up enlarges that of
            // a big day itself.
            var side = MathF.Min(size.X, size.Y) - 100;
            var icon = UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleCenter, new Vector2(0, 2), new Vector2(side, side));
            view.ImgIcon = UiBuilder.Image(icon, Color.White);

            var amount = UiBuilder.Box(root.SceneObject, "Amount", Anchor.LowerCenter, new Vector2(0, 8), new Vector2(size.X - 24, 44));
            view.TextAmount = UiBuilder.Label(amount, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, bold: true);
            view.TextAmount.Wrap = false;

            // Made last, so its veil dims the whole cell and the tick lies over the picture.
            var claimed = UiBuilder.Stretched(root.SceneObject, "GroupClaimed");
            UiBuilder.Image(claimed, UiPalette.SpaceDeep.WithAlpha(0.65f), UiShapes.RoundedRect);
            var tick = UiBuilder.Box(claimed.SceneObject, "Tick", Anchor.MiddleCenter, Vector2.Zero, new Vector2(84, 84));
            UiBuilder.Image(tick, UiPalette.Positive, UiShapes.Circle);
            UiBuilder.Image(UiBuilder.Box(tick.SceneObject, "Check", Anchor.MiddleCenter, Vector2.Zero, new Vector2(56, 56)), Color.White, SpriteLibrary.Load(InterfaceIcons.Check));
            view.GoGroupClaimed = claimed.SceneObject;
            // Both states start hidden, and stay so until RefreshDisplay compares the day with the
            // next reward's.
            selected.SceneObject.SetActive(false);
            claimed.SceneObject.SetActive(false);
            return view;
        }
    }
}
