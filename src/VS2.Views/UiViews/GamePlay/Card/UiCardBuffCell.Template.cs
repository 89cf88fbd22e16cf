/*
 * Builds one buff row in code and the animation that carries its next value over the current one.
 * Build lays out the children and fills the view's template references, then attaches the
 * controller that Clips makes. The clips find their targets by child name, so the names given in
 * Build and those used in Clips must stay equal. PlayUpgradeAni starts the Upgrade clip, and its
 * end event leads to UpdateBuffValue, which writes the new numbers.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardBuffCell
{
    public const float Height = 100f;

    private const float Inset = 24f;
    /// <summary>
    /// The current, next and rising values share this width, and Clips derives the flight's end
    /// from it, so a change moves them together.
    /// </summary>
    private const float ValueWidth = 170f;
    private const float RiseSeconds = 0.7f;

    /// <summary>
    /// A row of <see cref="Height"/> across <paramref name="parent"/> (a list's row template): a mark, what the buff
    /// does, its value now and, beside it, the next level's value after an arrow.
    /// </summary>
    public static UiCardBuffCell Build(SceneObject parent, string name)
    {
        // The view's Awake throws when it finds no Animator, and the Animator is added last, so
        // Awake must not run before this block is done.
        using (EngineLoop.Current.Build())
        {
            // Both anchors lie on the parent's top edge and the width delta is 0, so the row is as
            // wide as its parent and hangs 100 down from the top.
            var root = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, Height) };
            _ = new SceneObject(name, parent, root);
            UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect);
            var view = root.SceneObject.AddComponent<UiCardBuffCell>();

            var mark = UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(28, 28));
            view.ImgIcon = UiBuilder.Image(mark, UiPalette.Accent, UiShapes.Circle);

            var desc = UiBuilder.Stretched(root.SceneObject, "Desc");
            // The text starts at 24 + 44 = 68, which is 16 past the mark's right edge at 52; on
            // the right it stops 364 short, room for two value columns and the inset.
            desc.OffsetMin = new Vector2(Inset + 44, 8);
            desc.OffsetMax = new Vector2(-(2 * ValueWidth + Inset), -8);
            view.TextBuffDesc = UiBuilder.Label(desc, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);

            // The current value ends 194 from the right edge, exactly where the next value's
            // column begins.
            var current = UiBuilder.Box(root.SceneObject, "CurBuff", Anchor.MiddleRight, new Vector2(-(ValueWidth + Inset), 0), new Vector2(ValueWidth, Height - 16));
            view.TextCurBuff = UiBuilder.Label(current, "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleRight, bold: true);
            view.TextCurBuff.Wrap = false;

            var next = UiBuilder.Box(root.SceneObject, "NextBuff", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(ValueWidth, Height - 16));
            // The arrow and the value are both children of this object, so hiding it for a top
            // level or automatic collection removes them together.
            view.GoGroupNextBuff = next.SceneObject;
            var arrow = UiBuilder.Box(next.SceneObject, "Arrow", Anchor.MiddleLeft, new Vector2(12, 0), new Vector2(36, 36));
            UiBuilder.Label(arrow, "▲", UiMetrics.CaptionSize, UiPalette.Positive, bold: true).Wrap = false;
            var nextValue = UiBuilder.Stretched(next.SceneObject, "Value");
            nextValue.OffsetMin = new Vector2(52, 0);
            view.TextNextBuff = UiBuilder.Label(nextValue, "", UiMetrics.BodySize, UiPalette.Positive, TextAnchor.MiddleRight, bold: true);
            view.TextNextBuff.Wrap = false;

            // A separate label does the flying, so neither real value has to leave its place;
            // PlayUpgradeAni copies the next value's text into it first.
            var rising = UiBuilder.Box(root.SceneObject, "AniBuffValue", Anchor.MiddleRight, new Vector2(-(ValueWidth + Inset), 0), new Vector2(ValueWidth, Height - 16));
            view.TextAniBuffValue = UiBuilder.Label(rising, "", UiMetrics.HeadingSize, UiPalette.Positive, TextAnchor.MiddleRight, bold: true);
            view.TextAniBuffValue.Wrap = false;
            // Hidden until the Upgrade clip switches it on; Idle keeps it off as well.
            rising.SceneObject.SetActive(false);
            root.SceneObject.AddComponent<Animator>().Controller = Clips();
            return view;
        }
    }

    // The next value flies from its place onto the current one, swelling as it lands; the row then takes it.
    private static AnimatorController Clips()
    {
        // Every key below is a share of this length, so another timing keeps the proportions: at
        // 0.7 seconds the value lands at 0.42 and shrinks back to normal size in the remaining
        // 0.28.
        var length = ViewClipTiming.Current.Length(RiseSeconds);
        // These two points repeat the positions of NextBuff and CurBuff in Build and have to
        // follow them.
        var from = new Vector2(-Inset, 0);
        var to = new Vector2(-(ValueWidth + Inset), 0);
        // The current value is hidden for the whole Upgrade clip, so the old number does not show
        // under the one landing on it.
        return new AnimatorController()
            .State(new AnimationClip("Idle", 0f).Active("AniBuffValue", new Keyframe<bool>(0f, false)))
            .State(new AnimationClip(AniNameUpgrade, length)
                .Active("AniBuffValue", new Keyframe<bool>(0f, true), new Keyframe<bool>(length, false))
                .Active("CurBuff", new Keyframe<bool>(0f, false), new Keyframe<bool>(length, true))
                .AnchoredPosition("AniBuffValue", new Keyframe<Vector2>(0f, from, Ease.OutQuad), new Keyframe<Vector2>(length * 0.6f, to))
                .LocalScale("AniBuffValue", new Keyframe<Vector3>(0f, new Vector3(0.8f, 0.8f, 1f), Ease.OutBack), new Keyframe<Vector3>(length * 0.6f, new Vector3(1.25f, 1.25f, 1f)), new Keyframe<Vector3>(length, Vector3.One))
                .EndEvent(AniEventUpgradeFinish))
            .Default("Idle");
    }
}
