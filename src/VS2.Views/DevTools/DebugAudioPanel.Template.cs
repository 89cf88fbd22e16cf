/*
 * Builds the panel's column of labelled dropdowns, each created without options. The panel's Awake
 * later fills them from the clip set, selects the clip in use and attaches the handlers, so a row
 * added here also needs a Fill call there.
 */
using System.Numerics;
using Engine.Ui.Style;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugAudioPanel : IViewTemplate<DebugAudioPanel>
{
    /// <summary>A row per sound: its name and the dropdown of the clips it can use.</summary>
    public static DebugAudioPanel BuildTemplate()
    {
        var (view, column) = DevLayout.PopupColumn<DebugAudioPanel>(nameof(DebugAudioPanel), new Vector2(940, 990), "DEV_AUDIO");
        view.DdBgm = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdBgm", "TEXT_MUSIC"), []);
        view.DdUpgrade = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdUpgrade", "DEV_AUDIO_UPGRADE"), []);
        view.DdButton = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdButton", "DEV_AUDIO_BUTTON"), []);
        view.DdUnlock = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdUnlock", "DEV_AUDIO_UNLOCK"), []);
        view.DdTapScreen = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdTapScreen", "DEV_AUDIO_TAP"), []);
        // Offers the same click clips as DdButton, but its choice is stored separately.
        view.DdBtnMainTab = UiBuilder.Dropdown(DevLayout.Labelled(column, "DdBtnMainTab", "DEV_AUDIO_MAIN_TAB"), []);
        return view;
    }
}
