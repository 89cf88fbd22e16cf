/*
 * Builds the full-screen pop-up shown while the next planet is created, together with the clips
 * that drive it. The entry clip ends in an event that makes the view start the world's effect;
 * when that effect reports back, the view plays ShowPlanetInfo, which brings in the card and then
 * the tap layer. A tap hides that layer and opens the rewards, and ShowNext follows with the
 * button. HideNext fades everything out, and its end event destroys the view. Clips find their
 * targets by object name and the view plays states by enum name, so both must stay in step.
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
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

public sealed partial class UiCreatePlanetAniPopView : IViewTemplate<UiCreatePlanetAniPopView>
{
    /// <summary>
    /// These names are used twice, for the objects made in BuildTemplate and as the paths in the
    /// clips; sharing the constants keeps a rename from leaving a track without its target.
    /// </summary>
    private const string Info = "PlanetInfo";
    private const string Tap = "BtnTap2Continue";
    private const string Next = "BtnNextPlanet";

    /// <summary>
    /// Over the whole screen and clear, so the world's creation shows through (nothing behind it takes a tap): the
    /// planet's card at the top, a tap anywhere to go on, and the next-planet button at the bottom.
    /// </summary>
    public static UiCreatePlanetAniPopView BuildTemplate()
    {
        var root = new SceneObject(nameof(UiCreatePlanetAniPopView), null, new RectTransform());
        UiBuilder.Image((RectTransform)root.Transform, Color.Clear, raycast: true);
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<UiCreatePlanetAniPopView>();
        view.ShowPopoutMask = false;

        var info = UiBuilder.Box(root, Info, Anchor.UpperCenter, new Vector2(0, -200), new Vector2(940, 400));
        // The card has its own group so that ShowPlanetInfo can fade it with its texts, apart from
        // the root's group, which the entry and HideNext fade as a whole.
        info.SceneObject.AddComponent<CanvasGroup>();
        UiBuilder.Panel(info);
        var heading = UiBuilder.Label(UiBuilder.Box(info.SceneObject, "Heading", Anchor.UpperCenter, new Vector2(0, -40), new Vector2(860, 70)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleCenter, bold: true);
        L10NText.Bind(heading, "TEXT_CREATE_PLANET_SUCCESS");
        view.TextPlanetName = UiBuilder.Label(UiBuilder.Box(info.SceneObject, "TextPlanetName", Anchor.UpperCenter, new Vector2(0, -120), new Vector2(860, 90)),
            "", UiMetrics.TitleSize, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true);
        view.TextPlanetName.Wrap = false;
        view.TextPlanetDesc = UiBuilder.Label(UiBuilder.Box(info.SceneObject, "TextPlanetDesc", Anchor.UpperCenter, new Vector2(0, -220), new Vector2(840, 150)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.UpperCenter);
        // Hidden until ShowPlanetInfo switches it on at its first key, since the planet's name
        // must not show before the creation effect has finished.
        info.SceneObject.SetActive(false);

        var tap = UiBuilder.Stretched(root, Tap);
        // Clear but still a raycast target: the layer has to catch a tap anywhere on the screen
        // without covering the world.
        var tapTarget = UiBuilder.Image(tap, Color.Clear, raycast: true);
        view.BtnTap2Continue = tap.SceneObject.AddComponent<Engine.Ui.Widgets.Button>();
        view.BtnTap2Continue.TargetGraphic = tapTarget;
        // Both tints are the same, so pressing gives no visible change on a layer that spans the
        // whole screen.
        view.BtnTap2Continue.NormalTint = Color.White;
        view.BtnTap2Continue.PressedTint = Color.White;
        var hint = UiBuilder.Box(tap.SceneObject, "Hint", Anchor.LowerCenter, new Vector2(0, 420), new Vector2(620, 90));
        UiBuilder.Image(hint, UiPalette.SpaceDeep.WithAlpha(0.75f), UiShapes.Pill);
        var words = UiBuilder.Label(hint.SceneObject, "TextTap2Continue", "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        L10NText.Bind(words, "TEXT_TAP_TO_CONTINUE");
        tap.SceneObject.AddComponent<AudioSfxButton>();
        // Stays off until the last key of ShowPlanetInfo, so a tap during the card's entry cannot
        // skip ahead to the rewards.
        tap.SceneObject.SetActive(false);

        var next = UiBuilder.Button(UiBuilder.Box(root, Next, Anchor.LowerCenter, new Vector2(0, 380), new Vector2(560, UiTheme.Current.ButtonHeight + 16)), "");
        L10NText.Bind(next.Label, "TEXT_NEW_PLANET");
        next.Button.SceneObject.AddComponent<AudioSfxButton>();
        view.BtnNextPlanet = next.Button;
        // ShowNext switches it on, which the view plays once the reward reveal is claimed or when
        // there is nothing to reveal.
        next.Button.SceneObject.SetActive(false);

        // The animator sits on the root, so clip paths start there: an empty path is the whole
        // pop-up, and the three constants name its direct children.
        var animator = root.AddComponent<Animator>();
        animator.Controller = Clips();
        return view;
    }

    /// <summary>
    /// Pairs each moving clip with a zero-length "Done" pose of the state it ends in. Only the
    /// entry and HideNext carry end events, and the view registers handlers for those same two
    /// names in Awake.
    /// </summary>
    private static AnimatorController Clips()
    {
        // Lengths go through the shared timing, and the last keys use the resulting values instead
        // of the literals, so a track still ends exactly with its clip if the timing alters them.
        var timing = ViewClipTiming.Current;
        var entry = timing.Length(0.4f);
        var info = timing.Length(0.5f);
        var quick = timing.Length(0.2f);
        var pop = timing.Length(0.3f);
        var small = new Vector3(0.9f, 0.9f, 1f);
        // The entry state is written as Infos.EAniName because the view's nested EAniName hides
        // the shared enum of that name and has no AniShow.
        return new AnimatorController()
            .State(new AnimationClip(nameof(Infos.EAniName.AniShow), entry)
                .Alpha("", new Keyframe<float>(0f, 0f), new Keyframe<float>(entry, 1f))
                .EndEvent(AniEventCreatingAniStart))
            .State(new AnimationClip(nameof(EAniName.ShowPlanetInfo), info)
                .Active(Info, new Keyframe<bool>(0f, true))
                .Alpha(Info, new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(info, 1f))
                .LocalScale(Info, new Keyframe<Vector3>(0f, small, Ease.OutBack), new Keyframe<Vector3>(info, Vector3.One))
                .Active(Tap, new Keyframe<bool>(0f, false), new Keyframe<bool>(info, true)))
            .State(Pose(nameof(EAniName.ShowPlanetInfoDone), info: true, tap: true, next: false))
            .State(new AnimationClip(nameof(EAniName.HideTap2Continue), quick)
                .Active(Tap, new Keyframe<bool>(0f, false)))
            .State(Pose(nameof(EAniName.HideTap2ContinueDone), info: true, tap: false, next: false))
            .State(new AnimationClip(nameof(EAniName.ShowNext), pop)
                .Active(Next, new Keyframe<bool>(0f, true))
                .LocalScale(Next, new Keyframe<Vector3>(0f, new Vector3(0.6f, 0.6f, 1f), Ease.OutBack), new Keyframe<Vector3>(pop, Vector3.One)))
            .State(Pose(nameof(EAniName.ShowNextDone), info: true, tap: false, next: true))
            .State(new AnimationClip(nameof(EAniName.HideNext), entry)
                .Alpha("", new Keyframe<float>(0f, 1f, Ease.InQuad), new Keyframe<float>(entry, 0f))
                .EndEvent(AniEventHideNextFinished))
            .State(Pose(nameof(EAniName.HideNextDone), info: false, tap: false, next: false))
            .Default(nameof(Infos.EAniName.AniShow));
    }

    /// <summary>
    /// Sets all three parts in one key at time 0, so a pose gives the same picture whichever state
    /// came before. For example, ShowNextDone shows the card and the button and switches the tap
    /// layer off.
    /// </summary>
    private static AnimationClip Pose(string name, bool info, bool tap, bool next) =>
        new AnimationClip(name, 0f)
            .Active(Info, new Keyframe<bool>(0f, info))
            .Active(Tap, new Keyframe<bool>(0f, tap))
            .Active(Next, new Keyframe<bool>(0f, next));
}
