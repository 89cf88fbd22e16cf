/*
 * Builds one reward cell, a card with a back and a face above an amount line, together with the
 * clips that move it. Build creates the objects and then gives the root a controller whose tracks
 * address them by path, so the names Card, Back, Face and Amount must match the strings in
 * Controller and Pose. The reveal plays AniShowBg to deal the cell face down and AniShowFg when a
 * tap turns it over. The sparkle has an animator of its own, so its burst runs apart from the
 * flip.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.Rewards;

public sealed partial class UiClaimRewardSummaryCell
{
    /// <summary>
    /// The reveal's template uses the height for its rows as well. The amount takes 60 of the 372,
    /// which leaves a card of 260 by 312.
    /// </summary>
    public static readonly Vector2 CellSize = new(260, 372);

    private const float AmountHeight = 60f;
    private const float ShowBgSeconds = 0.3f;
    private const float ShowFgSeconds = 0.5f;
    private const float SparkSeconds = 0.8f;

    /// <summary>The cell template under <paramref name="parent"/>: the card, face down, over its amount.</summary>
    public static UiClaimRewardSummaryCell Build(SceneObject parent, string name)
    {
        using (EngineLoop.Current.Build())
        {
            var root = UiBuilder.Box(parent, name, Anchor.UpperCenter, Vector2.Zero, CellSize);
            root.SceneObject.AddComponent<CanvasGroup>();
            var animator = root.SceneObject.AddComponent<Animator>();
            var view = root.SceneObject.AddComponent<UiClaimRewardSummaryCell>();
            view.Animator = animator;

            var card = UiBuilder.Box(root.SceneObject, "Card", Anchor.UpperCenter, Vector2.Zero, new Vector2(CellSize.X, CellSize.Y - AmountHeight));
            Back(card);
            var face = UiBuilder.Stretched(card.SceneObject, "Face");
            face.SizeDelta = Vector2.Zero;
            // The face builder reads SizeDelta as a size, and the stretched Face has zero there,
            // so a fixed box of the card's size goes in between.
            var sized = UiBuilder.Box(face.SceneObject, "Info", Anchor.MiddleCenter, Vector2.Zero, card.SizeDelta);
            view.UiCardInfo = UiClaimRewardCardForeground.Build(sized);

            var amount = UiBuilder.Box(root.SceneObject, "Amount", Anchor.LowerCenter, Vector2.Zero, new Vector2(CellSize.X, AmountHeight));
            view.TextAmount = UiBuilder.Label(amount, "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true);
            view.TextAmount.Wrap = false;

            // Half the card's height below the top edge, -156 for a 312 card: the centre of the
            // card, not of the whole cell.
            var sparkle = UiBuilder.Box(root.SceneObject, "Sparkle", Anchor.UpperCenter, new Vector2(0, -card.SizeDelta.Y * 0.5f), Vector2.Zero);
            sparkle.Pivot = new Vector2(0.5f, 0.5f);
            RewardClips.Sparks(sparkle.SceneObject, 56f, UiPalette.AccentBright);
            var sparkAnimator = sparkle.SceneObject.AddComponent<Animator>();
            sparkAnimator.Controller = SparkleController();
            view.Particle = sparkAnimator;

            animator.Controller = Controller();
            return view;
        }
    }

    // The back of a card: a deep panel with a rim, a soft glow and the species emblem.
    private static void Back(RectTransform card)
    {
        var back = UiBuilder.Stretched(card.SceneObject, "Back");
        UiBuilder.Image(back, UiPalette.SpaceHigh, UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Stretched(back.SceneObject, "Rim"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        var glow = UiBuilder.Box(back.SceneObject, "Glow", Anchor.MiddleCenter, Vector2.Zero, new Vector2(card.SizeDelta.X, card.SizeDelta.X));
        UiBuilder.Image(glow, UiPalette.Secondary.WithAlpha(0.6f), UiShapes.Glow);
        var emblem = UiBuilder.Box(back.SceneObject, "Emblem", Anchor.MiddleCenter, Vector2.Zero, new Vector2(130, 130));
        UiBuilder.Image(emblem, UiPalette.AccentBright, SpriteLibrary.Load(InterfaceIcons.TabCards));
    }

    /// <summary>
    /// The lengths are read from ViewClipTiming once, as the template is built, and the key times
    /// are fractions of them, so their order holds at any positive length. If 0.5 s comes back
    /// unchanged, the card is edge-on at 0.2 s, lands at 0.4 s and the amount has finished growing
    /// at 0.5 s.
    /// </summary>
    private static AnimatorController Controller()
    {
        var timing = ViewClipTiming.Current;
        var showBg = timing.Length(ShowBgSeconds);
        var showFg = timing.Length(ShowFgSeconds);
        var turn = showFg * 0.4f;
        var landed = showFg * 0.8f;
        // At zero width neither side can be seen, which hides the swap of Back and Face that
        // happens at the same moment.
        var edgeOn = new Vector3(0f, 1f, 1f);
        // Amount becomes active at landed in AniShowFg, and the reveal's ShowClaimOnceShown waits
        // for just that on the last cell, so moving that key moves the claim button too. The
        // amount's scale is held at 0.5 until then, so its whole growth is visible.
        return new AnimatorController()
            .State(Pose(nameof(EAniName.Hide), alpha: 0f, faceUp: false))
            .State(new AnimationClip(nameof(EAniName.AniShowBg), showBg)
                .Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(showBg * 0.6f, 1f))
                .LocalScale("Card", new Keyframe<Vector3>(0f, new Vector3(0.6f, 0.6f, 1f), Ease.OutBack), new Keyframe<Vector3>(showBg, Vector3.One))
                .Active("Card/Back", new Keyframe<bool>(0f, true))
                .Active("Card/Face", new Keyframe<bool>(0f, false))
                .Active("Amount", new Keyframe<bool>(0f, false)))
            .State(Pose(nameof(EAniName.ShowBg), alpha: 1f, faceUp: false))
            .State(new AnimationClip(nameof(EAniName.AniShowFg), showFg)
                .Alpha("", new Keyframe<float>(0f, 1f))
                .LocalScale("Card",
                    new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad),
                    new Keyframe<Vector3>(turn, edgeOn, Ease.OutBack),
                    new Keyframe<Vector3>(landed, Vector3.One))
                .Active("Card/Back", new Keyframe<bool>(0f, true), new Keyframe<bool>(turn, false))
                .Active("Card/Face", new Keyframe<bool>(0f, false), new Keyframe<bool>(turn, true))
                .Active("Amount", new Keyframe<bool>(0f, false), new Keyframe<bool>(landed, true))
                .LocalScale("Amount", new Keyframe<Vector3>(0f, new Vector3(0.5f, 0.5f, 1f)), new Keyframe<Vector3>(landed, new Vector3(0.5f, 0.5f, 1f), Ease.OutBack), new Keyframe<Vector3>(showFg, Vector3.One))
                .Event(turn, EventTryShowParticle)
                .Event(landed, EventPlayScrollingNumber))
            .State(Pose(nameof(EAniName.Show), alpha: 1f, faceUp: true))
            .Default(nameof(EAniName.Hide));
    }

    /// <summary>
    /// A zero-length clip for a resting state. It keys the properties the flip animates, so nothing
    /// carries over from a clip that was cut short. Show turns Back off and Face and Amount on;
    /// ShowBg does the reverse.
    /// </summary>
    private static AnimationClip Pose(string name, float alpha, bool faceUp) =>
        new AnimationClip(name, 0f)
            .Alpha("", new Keyframe<float>(0f, alpha))
            .LocalScale("Card", new Keyframe<Vector3>(0f, Vector3.One))
            .Active("Card/Back", new Keyframe<bool>(0f, !faceUp))
            .Active("Card/Face", new Keyframe<bool>(0f, faceUp))
            .Active("Amount", new Keyframe<bool>(0f, faceUp))
            .LocalScale("Amount", new Keyframe<Vector3>(0f, Vector3.One));

    /// <summary>
    /// Hide has no tracks and is the default, so nothing bursts until AniShow is played.
    /// </summary>
    private static AnimatorController SparkleController()
    {
        var length = ViewClipTiming.Current.Length(SparkSeconds);
        return new AnimatorController()
            .State(new AnimationClip(nameof(Infos.EAniName.Hide), 0f))
            .State(new AnimationClip(nameof(Infos.EAniName.AniShow), length).Burst("", 0f, length, 200f))
            .Default(nameof(Infos.EAniName.Hide));
    }
}
