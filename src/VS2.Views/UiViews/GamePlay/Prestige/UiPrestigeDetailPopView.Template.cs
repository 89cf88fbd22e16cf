/*
 * Builds the pop-up that offers the next planet, on the shared pop-up frame: a description, the
 * reward box with its name, and the button that creates the planet. The fixed words are bound to
 * localization keys here, while SetupView fills in the box's picture and name, or hides both when
 * there is no box. The description frame has its own animator, which stays at rest until
 * TryTutorial plays its one state on the first planet.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

public sealed partial class UiPrestigeDetailPopView : IViewTemplate<UiPrestigeDetailPopView>
{
    /// <summary>
    /// Shorter than the two seconds for which the view holds back its buttons on the first planet,
    /// so at this nominal length both swells are over before they appear.
    /// </summary>
    private const float DescPulseSeconds = 1f;

    /// <summary>What creating a planet means, the box the finished planet gives, and the button that creates it.</summary>
    public static UiPrestigeDetailPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiPrestigeDetailPopView>(nameof(UiPrestigeDetailPopView), new Vector2(900, 1180));
        L10NText.Bind(view.TextTitle!, "TEXT_CREATE_PLANET");
        var panel = frame.Panel.SceneObject;
        // The frame's single content text is not used, as this pop-up lays out its own body; it is
        // hidden and the reference cleared so that nothing goes on to write to it.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        // The view keeps the close button's object, not the button, because TryTutorial hides it
        // entirely and TutorialFinish shows it again.
        view.GoClose = frame.Close!.SceneObject;

        // The parts are stacked by offsets from the panel's top: description 150 to 390, rewards
        // title 420 to 480, box 480 to 820, box name 830 to 900. Making one taller means moving
        // those below it.
        var desc = UiBuilder.Box(panel, "DescFrame", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(800, 240));
        UiBuilder.Image(desc, UiPalette.Cell, UiShapes.RoundedRect);
        var words = UiBuilder.Label(desc.SceneObject, "TextDesc", "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, inset: 28f);
        L10NText.Bind(words, "TEXT_CREATE_PLANET_DESC");
        view.AnimatorDescFrame = desc.SceneObject.AddComponent<Animator>();
        view.AnimatorDescFrame.Controller = DescClips();

        var rewards = UiBuilder.Label(UiBuilder.Box(panel, "RewardsTitle", Anchor.UpperCenter, new Vector2(0, -420), new Vector2(780, 60)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleCenter, bold: true);
        L10NText.Bind(rewards, "TEXT_REWARDS");
        var glow = UiBuilder.Box(panel, "Box", Anchor.UpperCenter, new Vector2(0, -480), new Vector2(340, 340));
        UiBuilder.Image(glow, UiPalette.AccentBright.WithAlpha(0.35f), UiShapes.Glow);
        view.ImgBoxIcon = UiBuilder.Image(UiBuilder.Box(glow.SceneObject, "BoxIcon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(260, 260)), Color.White);
        view.TextBoxName = UiBuilder.Label(UiBuilder.Box(panel, "TextBoxName", Anchor.UpperCenter, new Vector2(0, -830), new Vector2(780, 70)),
            "", UiMetrics.HeadingSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        view.TextBoxName.Wrap = false;

        var button = UiBuilder.Button(UiBuilder.Box(panel, "BtnPrestige", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(520, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(button.Label, "TEXT_CREATE_PLANET");
        view.BtnPrestige = button.Button;
        return view;
    }

    // The description swells twice to be read first; at rest it keeps its size.
    private static AnimatorController DescClips()
    {
        // The keys are fractions of the length, so the rhythm holds at any timing. At one second
        // the peaks fall at 0.25 and 0.75, where the 800 by 240 frame measures 848 by 254.4, and
        // it is back to full rest at 0.5 and 1. The null default leaves the frame still until the
        // view plays AniName.
        var length = ViewClipTiming.Current.Length(DescPulseSeconds);
        var big = new Vector3(1.06f, 1.06f, 1f);
        return new AnimatorController()
            .State(new AnimationClip(AniName, length)
                .LocalScale("", new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutQuad), new Keyframe<Vector3>(length * 0.25f, big, Ease.InOutQuad),
                    new Keyframe<Vector3>(length * 0.5f, Vector3.One, Ease.InOutQuad), new Keyframe<Vector3>(length * 0.75f, big, Ease.InOutQuad),
                    new Keyframe<Vector3>(length, Vector3.One)))
            .Default(null);
    }
}
