/*
 * Builds the stargate tab's scene tree in code and hands its parts to the view through the
 * TemplateRef properties, so the view's own code never looks a child up by name. Labels bound with
 * L10NText take their words from a text key; the buff and time labels start empty and are written
 * by RefreshWorkingDisplay while a gate runs. Click handlers are added in the view's Awake, and
 * nothing here depends on a game. A second builder makes the shut-down question by adapting the
 * common confirm pop-up.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.MainTab;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

public sealed partial class UiStargatePanelView : IViewTemplate<UiStargatePanelView>
{
    private static readonly Vector2 FuelSize = new(260, 84);

    /// <summary>
    /// The stargate's frame: the fuel in store at the top of the content; under it the idle group (what the gate does
    /// and the button that opens the choice of a gate) or the running gate's buff, time, bar and shut-down button.
    /// </summary>
    public static UiStargatePanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiStargatePanelView>(nameof(UiStargatePanelView), SDText.MAIN_TAB_TITLE_STARGATE);
        var content = frame.Content.SceneObject;
        view.UiOwnedFuel = ResourceAmount.BuildView(content, "OwnedFuel", Anchor.UpperRight, Vector2.Zero, FuelSize);
        TutorialTarget.Mark(view.UiOwnedFuel.SceneObject, nameof(SDTutorial.tut_station_detail_fuel));
        // A square as high as the fuel box, 84 by 84, moved left by that box's width plus the
        // spacing so that it stands beside the fuel and not under it.
        var info = UiBuilder.Box(content, "BtnFuelInfo", Anchor.UpperRight, new Vector2(-(FuelSize.X + UiMetrics.Spacing), 0), new Vector2(FuelSize.Y, FuelSize.Y));
        var infoIcon = UiBuilder.Image(info, Color.White, SpriteLibrary.Load(InterfaceIcons.Info), raycast: true);
        view.BtnFuelInfo = info.SceneObject.AddComponent<Button>();
        view.BtnFuelInfo.TargetGraphic = infoIcon;
        var below = UiBuilder.Stretched(content, "Groups");
        // Lowers the top edge of the stretched area by the height of the fuel row (84) plus the
        // spacing. Both groups hang from this edge, so a taller FuelSize moves them down by
        // itself.
        below.OffsetMax = new Vector2(0, -(FuelSize.Y + UiMetrics.Spacing));
        var idle = UiBuilder.Stretched(below.SceneObject, "Idle");
        // The idle and working groups fill the same area, so only one may be active at a time.
        // RefreshDisplay switches them as a pair from the same flag; both are still active when
        // this method returns.
        view.GoGroupIdle = idle.SceneObject;
        var feature = UiBuilder.Label(UiBuilder.Box(idle.SceneObject, "FeatureDesc", Anchor.UpperCenter, new Vector2(0, -20), new Vector2(900, 130)),
            "", UiMetrics.BodySize, UiPalette.TextSecondary);
        L10NText.Bind(feature, SDText.TEXT_STARGATE_FEATURE_DESC);
        var open = UiBuilder.Button(UiBuilder.Box(idle.SceneObject, "BtnOpenStargate", Anchor.UpperCenter, new Vector2(0, -180),
            new Vector2(560, UiMetrics.ButtonHeight)), "");
        L10NText.Bind(open.Label, SDText.BTN_OPEN_STARGATE);
        view.BtnOpenStargate = open.Button;
        TutorialTarget.Mark(open.Button.SceneObject, nameof(SDTutorial.tut_station_start_btn));
        var working = UiBuilder.Stretched(below.SceneObject, "Working");
        view.GoGroupWorking = working.SceneObject;
        view.TextBuffDesc = UiBuilder.Label(UiBuilder.Box(working.SceneObject, "BuffDesc", Anchor.UpperCenter, Vector2.Zero, new Vector2(900, 70)),
            "", UiMetrics.BodySize, UiPalette.AccentBright, bold: true);
        view.TextDuration = UiBuilder.Label(UiBuilder.Box(working.SceneObject, "Duration", Anchor.UpperCenter, new Vector2(0, -80), new Vector2(900, 56)),
            "", UiMetrics.CaptionSize, UiPalette.TextPrimary);
        // The line holds the time left, a slash and the whole time, and has to stay on one row
        // above the bar.
        view.TextDuration.Wrap = false;
        var bar = ProgressBar.Build(working.SceneObject, "Progress", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(760, 28));
        view.ImgProgressFill = bar.Fill;
        var close = UiBuilder.Button(UiBuilder.Box(working.SceneObject, "BtnCloseStargate", Anchor.UpperCenter, new Vector2(0, -210),
            new Vector2(520, UiMetrics.ButtonHeight)), "", ButtonStyle.Danger);
        L10NText.Bind(close.Label, SDText.BTN_CLOSE_STARGATE);
        view.BtnCloseStargate = close.Button;
        view.GoContent = content;
        view.BtnClose = frame.Close;
        view.LockedView = frame.Locked!;
        return view;
    }

    /// <summary>The question before shutting a running gate: the confirm pop-up with the shut-down button's words.</summary>
    public static UiConfirmPopupView BuildConfirmShutdownTemplate()
    {
        var view = UiConfirmPopupView.BuildTemplate();
        // AskToShutDown passes this same constant to Popup to choose the template, so the object's
        // name and the constant must stay equal.
        view.SceneObject.Name = TemplateConfirmShutdown;
        // Changes the key of the confirm label's existing text binding instead of writing plain
        // text over it. The common template must keep an L10NText under its confirm button, or
        // this call fails on null.
        view.ButtonConfirm.GetComponentInChildren<L10NText>()!.SetKey(SDText.BTN_CLOSE_STARGATE);
        return view;
    }
}
