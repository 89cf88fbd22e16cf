/*
 * Gathers the game's colours, sizes, shapes and close icon into one UiTheme, so that the engine's
 * builders need not know the game's own palette classes. Install reads Theme, which creates the
 * object on first use, and makes it the engine's current theme. It has to run before any view that
 * should have this look is built.
 */
using System.Numerics;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using VS2.Views.UiViews.Common;

namespace VS2.Views.Kit;

/// <summary>The game's look as the engine's builders take it: palette, metrics and shapes in one theme.</summary>
public static class GameTheme
{
    private static UiTheme? _theme;

    /// <summary>
    /// Created on the first read and kept in _theme, so later reads return the same object and the
    /// close icon is loaded here once. Background and Field both take SpaceDeep: changing that
    /// colour changes both.
    /// </summary>
    public static UiTheme Theme => _theme ??= new UiTheme
    {
        ReferenceResolution = new Vector2(UiMetrics.ReferenceWidth, UiMetrics.ReferenceHeight),
        Background = UiPalette.SpaceDeep,
        Field = UiPalette.SpaceDeep,
        Panel = UiPalette.Panel,
        PanelBorder = UiPalette.PanelBorder,
        Cell = UiPalette.Cell,
        CellHighlight = UiPalette.CellHighlight,
        Primary = UiPalette.Accent,
        OnPrimary = UiPalette.TextOnAccent,
        Secondary = UiPalette.Secondary,
        OnSecondary = UiPalette.TextPrimary,
        Danger = UiPalette.Negative,
        Positive = UiPalette.Positive,
        Heading = UiPalette.AccentBright,
        TextPrimary = UiPalette.TextPrimary,
        TextSecondary = UiPalette.TextSecondary,
        Mask = UiPalette.Mask,
        TitleSize = UiMetrics.TitleSize,
        HeadingSize = UiMetrics.HeadingSize,
        BodySize = UiMetrics.BodySize,
        CaptionSize = UiMetrics.CaptionSize,
        SmallSize = UiMetrics.SmallSize,
        ButtonHeight = UiMetrics.ButtonHeight,
        RowHeight = UiMetrics.RowHeight,
        Margin = UiMetrics.Margin,
        Spacing = UiMetrics.Spacing,
        RoundedRect = UiShapes.RoundedRect,
        RoundedOutline = UiShapes.RoundedOutline,
        Circle = UiShapes.Circle,
        CloseIcon = SpriteLibrary.Load(InterfaceIcons.Close),
    };

    /// <summary>Everything built from now on, the framework's and the services' own views included, takes the game's look.</summary>
    public static void Install() => UiTheme.Current = Theme;
}
