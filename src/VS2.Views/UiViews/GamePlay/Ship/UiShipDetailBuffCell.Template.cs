/*
 * Builds the object tree of one buff row in code and fills the references that the rest of the
 * class draws into. Build hangs the row from the top of its parent, adds backgrounds, icon and
 * texts, and finishes with the Animator that plays the clips from Clips. Half and Line place text
 * in the upper or lower half of the row, clear of the icon on the right. The clips find their
 * target by object name and report their end through an event, so those names must stay in step
 * with the tree.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Infos;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipDetailBuffCell
{
    public const float Height = 140f;

    private const float Inset = 24f;
    private const float IconSide = 64f;
    private const float RiseSeconds = 0.7f;

    /// <summary>A row of <see cref="Height"/> across <paramref name="parent"/> at <paramref name="top"/> below its top, <paramref name="side"/> in from each edge.</summary>
    public static UiShipDetailBuffCell Build(SceneObject parent, string name, float top, float side)
    {
        // The component is added below before its references and the Animator exist, while its
        // Awake throws without an Animator. The row therefore has to be completed inside this
        // scope.
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) };
            _ = new SceneObject(name, parent, root);
            // Offsets are measured upwards from the parent's top edge, so a row inside the parent
            // has a negative top: -496 gives a row from -496 down to -636.
            root.OffsetMin = new Vector2(side, top - Height);
            root.OffsetMax = new Vector2(-side, top);
            var background = UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect);
            var view = root.SceneObject.AddComponent<UiShipDetailBuffCell>();
            view.ImgBg = background;
            view.SprBgNormal = new BgLook(UiShapes.RoundedRect, UiPalette.Cell);
            view.SprBgLocked = new BgLook(UiShapes.RoundedOutline, UiPalette.PanelBorder);
            view.SprBgHighLight = new BgLook(UiShapes.RoundedRect, UiPalette.CellHighlight);

            var icon = UiBuilder.Box(root.SceneObject, "ExtraRes", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(IconSide, IconSide));
            view.ImgExtraResIcon = UiBuilder.Image(icon, Color.White);
            view.TextBuffDesc = Line(root.SceneObject, "Desc", 0.5f, 1f, UiMetrics.BodySize, UiPalette.TextPrimary, bold: true);

            var next = Half(root.SceneObject, "NextBuff", 0f, 0.5f);
            view.GoGroupNextBuff = next.SceneObject;
            var arrow = UiBuilder.Box(next.SceneObject, "Arrow", Anchor.MiddleLeft, Vector2.Zero, new Vector2(40, 40));
            UiBuilder.Label(arrow, "▲", UiMetrics.CaptionSize, UiPalette.Positive, bold: true).Wrap = false;
            var nextText = UiBuilder.Stretched(next.SceneObject, "Value");
            // Leaves the arrow its 40 units and a gap of 8.
            nextText.OffsetMin = new Vector2(48, 0);
            view.TextNextBuff = UiBuilder.Label(nextText, "", UiMetrics.CaptionSize, UiPalette.Positive, TextAnchor.MiddleLeft);
            view.TextNextBuff.Wrap = false;

            // Clips animates this object by the name "AniBuffValue"; rename both together.
            var rising = Half(root.SceneObject, "AniBuffValue", 0.5f, 1f);
            view.TextAniBuffValue = UiBuilder.Label(rising, "", UiMetrics.BodySize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
            view.TextAniBuffValue.Wrap = false;
            rising.SceneObject.SetActive(false);
            root.SceneObject.AddComponent<Animator>().Controller = Clips();
            return view;
        }
    }

    // The new value rises from the next-value line over the row and fades as the row takes it.
    private static AnimatorController Clips()
    {
        // Later keys are fractions of this length, so the motion keeps its proportions if the
        // timing changes it. At 0.7 seconds the scale peaks at 0.35 and the rise ends at 0.49.
        var length = ViewClipTiming.Current.Length(RiseSeconds);
        return new AnimatorController()
            .State(new AnimationClip("Idle", 0f).Active("AniBuffValue", new Keyframe<bool>(0f, false)))
            .State(new AnimationClip(AniNameUpgrade, length)
                .Active("AniBuffValue", new Keyframe<bool>(0f, true), new Keyframe<bool>(length, false))
                .AnchoredPosition("AniBuffValue", new Keyframe<Vector2>(0f, new Vector2(0, -40), Ease.OutQuad), new Keyframe<Vector2>(length * 0.7f, new Vector2(0, 12)))
                .LocalScale("AniBuffValue", new Keyframe<Vector3>(0f, new Vector3(0.8f, 0.8f, 1f), Ease.OutBack), new Keyframe<Vector3>(length * 0.5f, new Vector3(1.15f, 1.15f, 1f)), new Keyframe<Vector3>(length, Vector3.One))
                .EndEvent(AniEventUpgradeFinish))
            .Default("Idle");
    }

    private static RectTransform Half(SceneObject row, string name, float bottom, float top)
    {
        var rect = new RectTransform { AnchorMin = new Vector2(0, bottom), AnchorMax = new Vector2(1, top) };
        _ = new SceneObject(name, row, rect);
        // Only the row's outer edges are padded: half of 140 less 12 leaves 58 for each line.
        // RefreshDisplay reuses the upper line's padding when it stretches the value over the
        // whole row.
        rect.OffsetMin = new Vector2(Inset, bottom > 0 ? 0 : 12);
        // Keeps text off the icon: 24 + 64 + 24 = 112 units stay free on the right.
        rect.OffsetMax = new Vector2(-(2 * Inset + IconSide), top < 1 ? 0 : -12);
        return rect;
    }

    private static Engine.Ui.Widgets.Text Line(SceneObject row, string name, float bottom, float top, float size, Color color, bool bold)
    {
        var text = UiBuilder.Label(Half(row, name, bottom, top), "", size, color, TextAnchor.MiddleLeft, bold);
        text.Wrap = false;
        return text;
    }
}
