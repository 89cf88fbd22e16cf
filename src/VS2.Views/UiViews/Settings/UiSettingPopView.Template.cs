/*
 * Builds the settings popup in code, from top to bottom: three switch cards, a grid of buttons in
 * two columns, and the player id row fixed to the panel's lower edge. The switches and the
 * language cycle button carry their own components, which handle their taps, so they are not
 * stored on the view. The other buttons go into the view's properties, and the other half of the
 * class attaches their handlers. The offsets are chained constants, so changing a switch or button
 * height moves what lies below it.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

public sealed partial class UiSettingPopView : IViewTemplate<UiSettingPopView>
{
    private const float Width = 960f;
    private const float Inner = Width - 2 * 60f;
    /// <summary>
    /// Two half-width buttons and the gap between them fill Inner, 960 - 120 = 840.
    /// </summary>
    private const float HalfWidth = (Inner - UiMetrics.Spacing) / 2;
    private const float SwitchHeight = 210f;
    private const float RowStep = UiMetrics.ButtonHeight + 24f;
    private const float SwitchesTop = -150f;
    /// <summary>
    /// Top of the button grid: -150 - 210 - 36 = -396, which leaves 36 below the switch cards.
    /// </summary>
    private const float RowsTop = SwitchesTop - SwitchHeight - 36f;

    /// <summary>Three switches under the title, then the buttons two by two, and the player id to copy at the bottom.</summary>
    public static UiSettingPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiSettingPopView>(nameof(UiSettingPopView), new Vector2(Width, 1160));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_SETTING");
        // The frame's body text has no place in this layout, so it is hidden and the reference
        // cleared.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        var panel = frame.Panel.SceneObject;

        BuildSwitches(panel);
        view.BtnLanguage = RowButton(panel, "BtnLanguage", "TEXT_LANGUAGE", 0, 0);
        // Takes the place of row 0, column 1, beside the button that opens the full list. A
        // RowButton placed there would overlap it.
        LanguageCycle(panel);
        view.BtnDaily = RowButton(panel, "BtnDaily", "POP_TITLE_DAILY_REWARD", 1, 0);
        view.BtnFeedback = RowButton(panel, "BtnFeedback", "TEXT_FEEDBACK", 1, 1);
        view.BtnAbout = RowButton(panel, "BtnAbout", "POP_TITLE_ABOUT", 2, 0);
        view.BtnRestore = RowButton(panel, "BtnRestore", "TEXT_RESTORE", 2, 1);
        // Passing Inner as the width makes this button fill row 3; its column then has no effect.
        view.BtnDebug = RowButton(panel, "BtnDebug", "TEXT_DEBUG", 3, 0, ButtonStyle.Danger, Inner);
        (view.TextVerInfo, view.BtnCopyPlayerId) = PlayerIdRow(panel);
        return view;
    }

    private static void BuildSwitches(SceneObject panel)
    {
        // Three cards and two gaps fill Inner exactly. The middle card is centred at 0 and the
        // outer ones sit one card plus one gap to either side, at x and -x.
        var width = (Inner - 2 * UiMetrics.Spacing) / 3;
        var x = -(width + UiMetrics.Spacing);
        var music = Switch(panel, "BtnMusic", "TEXT_MUSIC", x, width, InterfaceIcons.MusicOn, InterfaceIcons.MusicOff);
        var musicSwitch = music.SceneObject.AddComponent<UiAudioSwitchBtn>();
        (musicSwitch.Kind, musicSwitch.ImgIcon, musicSwitch.SprOn, musicSwitch.SprOff) = (UiAudioSwitchBtn.EKind.Music, music.Icon, music.On, music.Off);
        var sound = Switch(panel, "BtnSound", "TEXT_SOUND", 0, width, InterfaceIcons.SoundOn, InterfaceIcons.SoundOff);
        var soundSwitch = sound.SceneObject.AddComponent<UiAudioSwitchBtn>();
        (soundSwitch.Kind, soundSwitch.ImgIcon, soundSwitch.SprOn, soundSwitch.SprOff) = (UiAudioSwitchBtn.EKind.Sound, sound.Icon, sound.On, sound.Off);
        var battery = Switch(panel, "BtnBatterySaving", "TEXT_BATTERY_SAVING", -x, width, InterfaceIcons.BatterySavingOn, InterfaceIcons.BatterySavingOff);
        var saving = battery.SceneObject.AddComponent<UiBatterySavingBtn>();
        (saving.ImgIcon, saving.SprOn, saving.SprOff) = (battery.Icon, battery.On, battery.Off);
    }

    // A square-ish card: the switch's icon over its name.
    private static SwitchParts Switch(SceneObject panel, string name, string key, float x, float width, string on, string off)
    {
        var rect = UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(x, SwitchesTop), new Vector2(width, SwitchHeight));
        // The card's background takes the taps, so the whole card works as the button, not only
        // its icon or label.
        var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        rect.SceneObject.AddComponent<AudioSfxButton>();
        var icon = UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.UpperCenter, new Vector2(0, -18), new Vector2(104, 104)), Engine.Rendering.Color.White);
        var label = UiBuilder.Label(UiBuilder.Box(rect.SceneObject, "Label", Anchor.LowerCenter, new Vector2(0, 10), new Vector2(width - 20, 74)), "", UiMetrics.CaptionSize, UiPalette.TextPrimary, bold: true);
        L10NText.Bind(label, key);
        // Both sprites are looked up here once; the switch component later only swaps between
        // them. The caller adds that component, because audio and battery use different ones.
        return new SwitchParts(rect.SceneObject, icon, SpriteHelper.SpriteUiByPath(on), SpriteHelper.SpriteUiByPath(off));
    }

    // The language's own name; each tap moves to the next language.
    private static void LanguageCycle(SceneObject panel)
    {
        // The same position as RowButton computes for column 1 of row 0, so the two language
        // buttons line up.
        var rect = UiBuilder.Box(panel, "BtnLanguageCycle", Anchor.UpperCenter, new Vector2((HalfWidth + UiMetrics.Spacing) / 2, RowsTop), new Vector2(HalfWidth, UiMetrics.ButtonHeight));
        var button = UiBuilder.Button(rect, "", ButtonStyle.Plain);
        button.Label.Color = UiPalette.AccentBright;
        // A plain button reads as a label; the outline shows it takes taps.
        UiBuilder.Image(UiBuilder.Stretched(rect.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        rect.SceneObject.AddComponent<AudioSfxButton>();
        // The button's label is left empty here; UiLanguageBtn writes the current language's name
        // into it.
        rect.SceneObject.AddComponent<UiLanguageBtn>().TextInfo = button.Label;
    }

    private static Button RowButton(SceneObject panel, string name, string key, int row, int column, ButtonStyle style = ButtonStyle.Secondary, float width = HalfWidth)
    {
        // A button as wide as Inner is centred. Otherwise its centre lies half a button plus half
        // a gap from the middle, left for column 0 and right for any other column.
        var x = width >= Inner ? 0f : (column == 0 ? -1 : 1) * (HalfWidth + UiMetrics.Spacing) / 2;
        // Each row lies one RowStep, a button height plus 24, below the one before: row 2 starts
        // at -396 - 2 * RowStep.
        var rect = UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(x, RowsTop - row * RowStep), new Vector2(width, UiMetrics.ButtonHeight));
        var button = UiBuilder.Button(rect, "", style);
        L10NText.Bind(button.Label, key);
        rect.SceneObject.AddComponent<AudioSfxButton>();
        return button.Button;
    }

    // The id in a field under its caption, the copy button beside it.
    private static (Text Id, Button Copy) PlayerIdRow(SceneObject panel)
    {
        // Shared by the caption, the field and the button, so the row stays filled: the field is
        // 840 - 240 = 600 wide less one gap, and the button takes the last 240. In height, the
        // caption's 40 and the field's 96 leave 14 of the row's 150 between them.
        const float copyWidth = 240f;
        var row = UiBuilder.Box(panel, "PlayerId", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(Inner, 150));
        var caption = UiBuilder.Label(UiBuilder.Box(row.SceneObject, "Caption", Anchor.UpperLeft, Vector2.Zero, new Vector2(Inner - copyWidth, 40)), "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft);
        L10NText.Bind(caption, "TEXT_PLAYER_ID");
        var field = UiBuilder.Box(row.SceneObject, "Field", Anchor.LowerLeft, Vector2.Zero, new Vector2(Inner - copyWidth - UiMetrics.Spacing, 96));
        UiBuilder.Image(field, UiPalette.SpaceDeep, UiShapes.RoundedRect);
        var id = UiBuilder.Label(field.SceneObject, "TextVerInfo", "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, inset: 20f);
        // An id is shown on one line, since the field has no height for a second.
        id.Wrap = false;
        var copy = UiBuilder.Button(UiBuilder.Box(row.SceneObject, "BtnCopyPlayerId", Anchor.LowerRight, Vector2.Zero, new Vector2(copyWidth, 96)), "");
        L10NText.Bind(copy.Label, "TEXT_COPY");
        copy.Button.SceneObject.AddComponent<AudioSfxButton>();
        return (id, copy.Button);
    }

    /// <summary>
    /// What a finished card hands to its caller: the object to add the switch component to, the
    /// icon it redraws and the sprites for on and off.
    /// </summary>
    private readonly record struct SwitchParts(SceneObject SceneObject, Image Icon, Engine.Ui.Sprites.Sprite On, Engine.Ui.Sprites.Sprite Off);
}
