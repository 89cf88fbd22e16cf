/*
 * Builds the strip's object tree in code and hands its pieces to the view's properties, which the
 * view's handlers then use without null checks. BuildTemplate creates the root and the view first,
 * so that BuildEnter and BuildInfo can fill the view as they go, while RoundButton and BackButton
 * return the buttons to store. InfoClips supplies the fades that the view plays by state name
 * around a planet switch. Only layout and starting state are settled here: the planet's texts, its
 * loot and the choice of group come later from RefreshUiDisplay and RefreshGroupActive.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.Planet;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiDisplayPlanetInfo : IViewTemplate<UiDisplayPlanetInfo>
{
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.2f;
    private const float InfoWidth = 1000f;
    private const float InfoHeight = 460f;
    /// <summary>
    /// Leaves 36 units free on each side of the panel: 1000 - 72 = 928. The title's and the
    /// number's offsets of 36 repeat that margin, so change them together.
    /// </summary>
    private const float Inner = InfoWidth - 72f;
    private const float RoundSide = 128f;

    // Below the display's settings and share buttons.
    private const float EnterTop = 2 * UiMetrics.Margin + 2 * UiHud.RoundButtonSide + 24f;

    /// <summary>
    /// Over the world: the round button that opens the map, on the right under the display's buttons (the quest rows
    /// take the left); in the map, a panel along the top with the planet's name, number, description and loot (the
    /// part that fades around a switch and takes swipes), the arrows on either side of the planet and the way back at
    /// the foot of the screen.
    /// </summary>
    public static UiDisplayPlanetInfo BuildTemplate()
    {
        var root = new SceneObject(nameof(UiDisplayPlanetInfo), null, new RectTransform());
        ((RectTransform)root.Transform).StretchToParent();
        var view = root.AddComponent<UiDisplayPlanetInfo>();
        var safe = UiBuilder.Stretched(root, "SafeArea");
        safe.SceneObject.AddComponent<UiSafeAreaAdapter>();
        BuildEnter(view, safe.SceneObject);
        // The arrows and the way back are children of this group, not of the info panel, so they
        // stay visible while the panel fades; StartSwitch only makes them unpressable.
        var control = UiBuilder.Stretched(safe.SceneObject, "GroupPlanetControl");
        view.GoGroupPlanetControl = control.SceneObject;
        BuildInfo(view, control.SceneObject);
        view.BtnGoPrePlanet = RoundButton(control.SceneObject, "BtnGoPrePlanet", Anchor.MiddleLeft, new Vector2(UiMetrics.Margin, 0), InterfaceIcons.ArrowLeft);
        view.BtnGoNextPlanet = RoundButton(control.SceneObject, "BtnGoNextPlanet", Anchor.MiddleRight, new Vector2(-UiMetrics.Margin, 0), InterfaceIcons.ArrowRight);
        view.BtnGoCurPlanet = BackButton(control.SceneObject);
        // Both groups start inactive, and RefreshGroupActive later turns on at most one: this one
        // needs the map closed, the control group needs it open.
        view.GoGroupEnterPlanetMap.SetActive(false);
        control.SceneObject.SetActive(false);
        return view;
    }

    private static void BuildEnter(UiDisplayPlanetInfo view, SceneObject parent)
    {
        // The group is 96 wider than the button to give the caption room, 128 + 96 = 224. Its
        // extra 56 of height holds the caption's 52 and a gap of 4.
        var group = UiBuilder.Box(parent, "GroupEnterPlanetMap", Anchor.UpperRight, new Vector2(-(UiMetrics.Margin - 20), -EnterTop), new Vector2(RoundSide + 96, RoundSide + 56));
        view.GoGroupEnterPlanetMap = group.SceneObject;
        view.BtnEnterPlanetMap = RoundButton(group.SceneObject, "BtnEnterPlanetMap", Anchor.UpperCenter, Vector2.Zero, InterfaceIcons.PlanetMap);
        var caption = UiBuilder.Label(UiBuilder.Box(group.SceneObject, "Caption", Anchor.LowerCenter, Vector2.Zero, new Vector2(RoundSide + 96, 52)),
            "", UiMetrics.SmallSize, UiPalette.TextPrimary, bold: true);
        caption.Wrap = false;
        L10NText.Bind(caption, "TEXT_PLANET_MAP");
    }

    private static void BuildInfo(UiDisplayPlanetInfo view, SceneObject parent)
    {
        var info = UiBuilder.Box(parent, "PlanetInfo", Anchor.UpperCenter, new Vector2(0, -60), new Vector2(InfoWidth, InfoHeight));
        // The panel takes the presses that start a swipe over the strip.
        UiBuilder.Panel(info, UiPalette.Panel.WithAlpha(0.86f));
        UiBuilder.Image(UiBuilder.Stretched(info.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        // One alpha on this group fades the panel together with everything inside it. The animator
        // sits on the same object because the clips animate that alpha.
        info.SceneObject.AddComponent<CanvasGroup>();
        var animator = info.SceneObject.AddComponent<Animator>();
        animator.Controller = InfoClips();
        view.AnimatorPlanetInfo = animator;

        // The 220 taken off the width are the number's pill of 200 and a gap of 20, so a long name
        // cannot run under the pill. OnLanguageChanged takes a title without text as not yet
        // written; placeholder text here would make it refresh before the first switch has
        // finished.
        view.TextPlanetTitle = UiBuilder.Label(UiBuilder.Box(info.SceneObject, "PlanetTitle", Anchor.UpperLeft, new Vector2(36, -28), new Vector2(Inner - 220, 80)),
            "", UiMetrics.TitleSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        view.TextPlanetTitle.Wrap = false;
        var amount = UiBuilder.Box(info.SceneObject, "PlanetAmount", Anchor.UpperRight, new Vector2(-36, -36), new Vector2(200, 64));
        UiBuilder.Image(amount, UiPalette.Cell, UiShapes.Pill);
        view.TextPlanetAmount = UiBuilder.Label(amount.SceneObject, "Text", "", UiMetrics.CaptionSize, UiPalette.TextPrimary, bold: true, inset: 8f);
        view.TextPlanetAmount.Wrap = false;
        view.TextPlanetDesc = UiBuilder.Label(UiBuilder.Box(info.SceneObject, "PlanetDesc", Anchor.UpperCenter, new Vector2(0, -118), new Vector2(Inner, 104)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.UpperLeft);

        // Loot and tips cover the same area below the description. RefreshUiDisplay activates
        // exactly one of them, depending on whether the prestige level has reached
        // SHIP_SYS_UNLOCK_LV.
        var loot = UiBuilder.Box(info.SceneObject, "GroupLootRes", Anchor.UpperCenter, new Vector2(0, -236), new Vector2(Inner, 250));
        view.GoGroupLootRes = loot.SceneObject;
        var heading = UiBuilder.Label(UiBuilder.Box(loot.SceneObject, "Heading", Anchor.UpperLeft, Vector2.Zero, new Vector2(Inner, 52)),
            "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        heading.Wrap = false;
        // The heading is bound to its key, unlike the planet's own texts, which RefreshUiDisplay
        // has to write again when the language changes.
        L10NText.Bind(heading, "TEXT_PLANET_DETAIL_CONTAIN_RES");
        view.LootResList = UiPlanetLootResListCellView.BuildList(loot.SceneObject, new Vector2(0, -64), Inner);

        var tips = UiBuilder.Box(info.SceneObject, "GroupTips", Anchor.UpperCenter, new Vector2(0, -244), new Vector2(Inner, 200));
        view.GoGroupTips = tips.SceneObject;
        UiBuilder.Image(tips, UiPalette.Cell.WithAlpha(0.7f), UiShapes.RoundedRect);
        view.TextTips = UiBuilder.Label(tips.SceneObject, "Text", "", UiMetrics.BodySize, UiPalette.TextSecondary, inset: 28f);
    }

    private static Button RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, string icon)
    {
        var rect = UiBuilder.Box(parent, name, anchor, position, new Vector2(RoundSide, RoundSide));
        // The image must accept raycasts, since it is the surface that receives the button's
        // presses.
        var image = UiBuilder.Image(rect, Color.White, SpriteLibrary.Load(icon), raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        rect.SceneObject.AddComponent<AudioSfxButton>();
        return button;
    }

    private static Button BackButton(SceneObject parent)
    {
        var rect = UiBuilder.Box(parent, "BtnGoCurPlanet", Anchor.LowerCenter, new Vector2(0, 120), new Vector2(600, UiMetrics.ButtonHeight));
        var (button, label) = UiBuilder.Button(rect, "");
        // Starts the text right of the icon, which sits 24 in and is 72 wide: 24 + 72 = 96. The
        // bottom offset is kept as the button builder set it.
        label.RectTransform.OffsetMin = new Vector2(96, label.RectTransform.OffsetMin.Y);
        label.Wrap = false;
        L10NText.Bind(label, "TEXT_BACK_TO_CUR_PLANET");
        var pin = UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(24, 0), new Vector2(72, 72));
        UiBuilder.Image(pin, Color.White, SpriteLibrary.Load(InterfaceIcons.BadgeCurPlanet));
        rect.SceneObject.AddComponent<AudioSfxButton>();
        return button;
    }

    /// <summary>
    /// Makes the four states under the names that StartSwitch and OnSwitchFinished use. Show and
    /// Hide are single-key clips that set the alpha at once; the other two fade, and their last key
    /// falls on the clip's own length, so the fade ends with the clip.
    /// </summary>
    private static AnimatorController InfoClips()
    {
        var timing = ViewClipTiming.Current;
        var show = timing.Length(ShowSeconds);
        var hide = timing.Length(HideSeconds);
        // Hide is the default, so the panel stays invisible until the first switch finishes and
        // plays AniShow. StartSwitch fades out only from Show or AniShow, so the first switch does
        // not flash an unfilled panel.
        return new AnimatorController()
            .State(new AnimationClip(StateShow, 0f).Alpha("", new Keyframe<float>(0f, 1f)))
            .State(new AnimationClip(StateHide, 0f).Alpha("", new Keyframe<float>(0f, 0f)))
            .State(new AnimationClip(StateAniShow, show).Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(show, 1f)))
            .State(new AnimationClip(StateAniHide, hide).Alpha("", new Keyframe<float>(0f, 1f, Ease.InQuad), new Keyframe<float>(hide, 0f)))
            .Default(StateHide);
    }
}
