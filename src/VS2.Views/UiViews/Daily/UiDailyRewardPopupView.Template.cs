/*
 * Builds the daily calendar pop-up, sized from the reward table. BuildTemplate counts the weeks up
 * to the last day, derives the grid's and the panel's height from them, then adds the resource
 * display, an ordinary cell as template, the two big days and the claim button. BigDay extends a
 * cell from UiDailyRewardCell.Build with a place, a larger picture and an animator, whose clips
 * come from BigDayClips. A change in the table's last day can therefore change the panel's height.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Daily;

public sealed partial class UiDailyRewardPopupView : IViewTemplate<UiDailyRewardPopupView>
{
    private const int Columns = 4;
    private const float CellSide = 200f;
    private const float CellSpacing = 16f;
    private const float WeekSpacing = 32f;
    private const float PulseSeconds = 1.2f;

    /// <summary>
    /// Four cells and three gaps: 4 * 200 + 3 * 16 = 848. A week is two rows, 2 * 200 + 16 = 416
    /// high, and the panel adds 56 on each side for a width of 960.
    /// </summary>
    private const float GridWidth = Columns * CellSide + (Columns - 1) * CellSpacing;
    private const float WeekHeight = 2 * CellSide + CellSpacing;
    private const float GridTop = -150f;
    private const float Width = GridWidth + 2 * 56f;

    /// <summary>The table's weeks of days over the claim button, the science and gems held above the panel.</summary>
    public static UiDailyRewardPopupView BuildTemplate()
    {
        // Rounds up to whole weeks: with seven days to a week, a last day of 7 gives 1 and a last
        // day of 8 gives 2. An empty table still gets one week, which keeps the height sensible.
        var weeks = Math.Max(1, (LastDay() + BigDayOfWeek - 1) / BigDayOfWeek);
        // Between weeks lie 16 + 32 = 48 units, so two weeks take 2 * 416 + 48 = 880.
        var gridHeight = weeks * WeekHeight + (weeks - 1) * (CellSpacing + WeekSpacing);
        // GridTop is negative because it points down from the panel's top; negated, it is the
        // space kept for the title. The 50 at the end matches the claim button's offset from the
        // bottom.
        var height = -GridTop + gridHeight + 40f + UiMetrics.ButtonHeight + 50f;
        var (view, frame) = GamePopupFrame.Build<UiDailyRewardPopupView>(nameof(UiDailyRewardPopupView), new Vector2(Width, height));
        var panel = frame.Panel.SceneObject;
        L10NText.Bind(view.TextTitle!, "POP_TITLE_DAILY_REWARD");
        // This pop-up has no body text, so the label is hidden and the reference cleared.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        view.UiHudOnPopView = UiHudOnPopView.Build(frame.Root, Anchor.MiddleCenter, new Vector2(0, height * 0.5f + 80f));

        var grid = UiBuilder.Box(panel, "Days", Anchor.UpperCenter, new Vector2(0, GridTop), new Vector2(GridWidth, gridHeight));
        view.TransCellParent = grid;
        var template = UiDailyRewardCell.Build(grid.SceneObject, "Day", new Vector2(CellSide, CellSide));
        view.CellTemplate = template;
        // A big day spans two columns and the gap between them: 416 by 200.
        var bigSize = new Vector2(2 * CellSide + CellSpacing, CellSide);
        (view.CellDay7, view.AnimatorDay7) = BigDay(grid, "Day7", BigDayOfWeek, bigSize);
        (view.CellDay14, view.AnimatorDay14) = BigDay(grid, "Day14", BigDayOfTwoWeeks, bigSize);

        var claim = UiBuilder.Button(UiBuilder.Box(panel, "BtnClaim", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, UiMetrics.ButtonHeight)), "");
        L10NText.Bind(claim.Label, "TEXT_CLAIM");
        view.BtnClaim = claim.Button;
        // The claim label and the countdown share the button, so each is kept separately for the
        // view to reach.
        view.GoTextClaim = claim.Label.SceneObject;
        view.TextCd = UiBuilder.Label(claim.Button.SceneObject, "TextCd", "", UiMetrics.BodySize, UiPalette.TextPrimary, bold: true, inset: 12f);
        view.TextCd.Wrap = false;
        return view;
    }

    private static int LastDay()
    {
        // Takes the highest day rather than the last row's, so the table's order does not matter;
        // without rows it is 0.
        var last = 0;
        foreach (var row in SDDaily.All())
        {
            last = Math.Max(last, row.Day);
        }

        return last;
    }

    // A big day: a wider cell whose lit frame and picture pulse while its reward waits.
    private static (UiDailyRewardCell Cell, Animator Animator) BigDay(RectTransform grid, string name, int day, Vector2 size)
    {
        var cell = UiDailyRewardCell.Build(grid.SceneObject, name, size);
        ((RectTransform)cell.Transform).AnchoredPosition = SlotOf(day);
        // Replaces the picture size of 100 set by Build with 200 - 70 = 130.
        cell.ImgIcon.RectTransform.SizeDelta = new Vector2(size.Y - 70, size.Y - 70);
        // The clips fade the frame through this canvas group, which leaves the highlight behind it
        // at full strength.
        cell.GoGroupSelected.FindChild("Frame")!.AddComponent<CanvasGroup>();
        var animator = cell.SceneObject.AddComponent<Animator>();
        animator.Controller = BigDayClips();
        return (cell, animator);
    }

    private static AnimatorController BigDayClips()
    {
        var length = ViewClipTiming.Current.Length(PulseSeconds);
        var big = new Vector3(1.12f, 1.12f, 1f);
        // Normal sets scale and alpha back to 1, so a cell that leaves Loop midway does not keep a
        // swollen picture or a faint frame. Loop peaks at half its length, with the picture at
        // 1.12 and the frame at 0.35, and ends on its starting values so that it repeats smoothly.
        return new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.Normal), 0f)
                .LocalScale("Icon", new Keyframe<Vector3>(0f, Vector3.One))
                .Alpha("GroupSelected/Frame", new Keyframe<float>(0f, 1f)))
            .State(new AnimationClip(nameof(EAniName.Loop), length, loop: true)
                .LocalScale("Icon", new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutQuad), new Keyframe<Vector3>(length * 0.5f, big, Ease.InOutQuad), new Keyframe<Vector3>(length, Vector3.One))
                .Alpha("GroupSelected/Frame", new Keyframe<float>(0f, 1f, Ease.InOutQuad), new Keyframe<float>(length * 0.5f, 0.35f, Ease.InOutQuad), new Keyframe<float>(length, 1f)))
            .Default(nameof(EAniName.Normal));
    }
}
