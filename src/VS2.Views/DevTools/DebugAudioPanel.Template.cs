using System.Numerics;
using Engine.Ui.Style;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugAudioPanel : IViewTemplate<DebugAudioPanel>
{
    private const float Inset = 50f;
    private static readonly Vector2 Size = new(940, 990);

    /// <summary>A row per sound: its name and the dropdown of the clips it can use.</summary>
    public static DebugAudioPanel BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<DebugAudioPanel>(nameof(DebugAudioPanel), Size);
        L10NText.Bind(view.TextTitle!, "DEV_AUDIO");
        var area = UiBuilder.Stretched(frame.Panel.SceneObject, "Sounds");
        area.OffsetMin = new Vector2(Inset, Inset);
        area.OffsetMax = new Vector2(-Inset, -150f);
        var column = DevLayout.Column(area);
        view.DdBgm = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdBgm", "TEXT_MUSIC"), []);
        view.DdUpgrade = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdUpgrade", "DEV_AUDIO_UPGRADE"), []);
        view.DdButton = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdButton", "DEV_AUDIO_BUTTON"), []);
        view.DdUnlock = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdUnlock", "DEV_AUDIO_UNLOCK"), []);
        view.DdTapScreen = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdTapScreen", "DEV_AUDIO_TAP"), []);
        view.DdBtnMainTab = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdBtnMainTab", "DEV_AUDIO_MAIN_TAB"), []);
        return view;
    }
}
