/*
 * Parses the interface's shared colours from hex text once, when the type is initialised, into
 * read-only fields that the view builders hand to images and labels.
 */
using Engine.Rendering;

namespace VS2.Views.Kit;

/// <summary>The game's colours: deep space blues with a warm amber accent.</summary>
public static class UiPalette
{
    public static readonly Color SpaceDeep = Hex("#070D22");
    public static readonly Color SpaceHigh = Hex("#172A5C");
    /// <summary>
    /// Eight digits set alpha along with red, green and blue; the six-digit entries give the three
    /// colour channels alone.
    /// </summary>
    public static readonly Color Panel = Hex("#13214AF5");
    public static readonly Color PanelBorder = Hex("#3A5BA8");
    public static readonly Color Cell = Hex("#1D3170");
    public static readonly Color CellHighlight = Hex("#2A4594");
    public static readonly Color Accent = Hex("#FFA63D");
    public static readonly Color AccentBright = Hex("#FFC86B");
    public static readonly Color Secondary = Hex("#3A6BE0");
    public static readonly Color Positive = Hex("#3FD08A");
    public static readonly Color Negative = Hex("#FF5A63");
    public static readonly Color TextPrimary = Hex("#EEF3FF");
    public static readonly Color TextSecondary = Hex("#9FB3DD");
    public static readonly Color TextOnAccent = Hex("#2B1600");
    public static readonly Color Mask = Hex("#02051299");
    public static readonly Color Badge = Hex("#FF4757");

    /// <summary>
    /// Runs inside the static field initialisers, so one malformed literal surfaces as a
    /// TypeInitializationException at the palette's first use and makes every colour here
    /// unreachable, not just the bad one.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color)
        ? color
        : throw new ArgumentException($"Bad colour '{text}'", nameof(text));
}
