/*
 * Builds the pop-up that reveals newly unlocked cards, and the cell prototype its list copies for
 * each card. Everything that is to be revealed starts unseen: the title has zero alpha, the cells
 * rest in their Hide state and the button is inactive. The view then brings them in by its own
 * timed routines, so these starting states and its reveal steps have to match.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Audio;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Rewards;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

public sealed partial class UiUnlockCardsListPopView : IViewTemplate<UiUnlockCardsListPopView>
{
    /// <summary>
    /// Four cells take 880 of the 920 units left between the side insets of the 1000 wide panel,
    /// which leaves 40 for the three gaps between them; a wider cell or larger spacing would cost a
    /// column.
    /// </summary>
    private static readonly Vector2 CellSize = new(220, 300);
    private static readonly Vector2 PanelSize = new(1000, 1060);

    /// <summary>A title that starts clear, the cards four to a row, each clear until it pops in, and the hidden button to go on.</summary>
    public static UiUnlockCardsListPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiUnlockCardsListPopView>(nameof(UiUnlockCardsListPopView), PanelSize, withClose: false);
        var panel = frame.Panel.SceneObject;
        view.TextTitle!.SceneObject.SetActive(false);
        view.TextTitle = null;
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        // With no close button either, a tap beside the panel must not cut the reveal short; the
        // player goes on by the button that appears last.
        view.CloseWhenTapOutside = false;

        // Holds the title and the cards only. The button below hangs on the panel instead, so it
        // can still appear when this part is inactive and the view skips the reveal.
        var unlocked = UiBuilder.Stretched(panel, "Unlocked");
        view.GoUnlocked = unlocked.SceneObject;
        var title = UiBuilder.Label(UiBuilder.Box(unlocked.SceneObject, "TextUnlockCardTitle", Anchor.UpperCenter, new Vector2(0, -50), new Vector2(PanelSize.X - 120, 110)),
            "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true);
        L10NText.Bind(title, "TEXT_UNLOCK_NEW_CARDS");
        // Only the alpha is cleared, so the view's fade to 1 brings back the same accent colour.
        title.Color = title.Color.WithAlpha(0f);
        view.TextUnlockCardTitle = title;

        var area = UiBuilder.Stretched(unlocked.SceneObject, "Cards");
        area.OffsetMin = new Vector2(40, 200);
        area.OffsetMax = new Vector2(-40, -190);
        var scroll = UiBuilder.ScrollList(area);
        var content = scroll.Content!;
        // The scroll list's content comes with a vertical layout, which would compete with the
        // grid over the cells' positions. It is destroyed at once, so it is gone before the grid
        // is added.
        SceneObject.DestroyImmediate(content.SceneObject.GetComponent<VerticalLayoutGroup>()!);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = UiMetrics.Spacing;
        grid.RowSpacing = UiMetrics.Spacing;
        grid.FitContentLength = true;
        var list = scroll.SceneObject.AddComponent<ZanUiListView>();
        list.Content = content.SceneObject;
        list.CellPrototypes = [BuildCell(content.SceneObject).SceneObject];
        view.UnlockedCardList = list;

        var button = UiBuilder.Button(UiBuilder.Box(panel, "BtnTap2Continue", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(480, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(button.Label, "TEXT_CONTINUE");
        button.Button.SceneObject.AddComponent<AudioSfxButton>();
        view.BtnTap2Continue = button.Button;
        button.Button.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The list's prototype: its animator plays the states that
    /// UiLvUpUnlockCardListCellView.PlayAni asks for by enum name.
    /// </summary>
    private static UiLvUpUnlockCardListCellView BuildCell(SceneObject content)
    {
        var rect = UiBuilder.Box(content, "UnlockCard", Anchor.UpperLeft, Vector2.Zero, CellSize);
        // Box was anchored at the upper left; the pivot moves to the middle so that the card grows
        // from its centre and not out of a corner.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var view = rect.SceneObject.AddComponent<UiLvUpUnlockCardListCellView>();
        view.CardInfo = UiClaimRewardCardForeground.Build(UiBuilder.Box(rect.SceneObject, "Face", Anchor.MiddleCenter, Vector2.Zero, CellSize));
        view.Animator = rect.SceneObject.AddComponent<Animator>();
        var length = ViewClipTiming.Current.Length(0.3f);
        // Hide is the default, so a cell waits unseen for its turn. AniIn is fully opaque at half
        // its length while the scale runs on to the end, so the overshoot of OutBack is seen on a
        // solid card.
        view.Animator.Controller = new AnimatorController()
            .State(new AnimationClip(nameof(EAniName.Hide), 0f).Alpha("", new Keyframe<float>(0f, 0f)))
            .State(new AnimationClip(nameof(EAniName.AniIn), length)
                .Alpha("", new Keyframe<float>(0f, 0f), new Keyframe<float>(length * 0.5f, 1f))
                .LocalScale("", new Keyframe<Vector3>(0f, new Vector3(0.4f, 0.4f, 1f), Ease.OutBack), new Keyframe<Vector3>(length, Vector3.One)))
            .Default(nameof(EAniName.Hide));
        return view;
    }
}
