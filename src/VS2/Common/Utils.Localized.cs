using System.Globalization;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;

namespace VS2.Common;

public static partial class Utils
{
    private const string KeySpeedPerSecond = "FORMAT_SPEED_PER_SECOND";

    /// <summary>The text inserted into the localized per-second pattern.</summary>
    public static string FormatSpeed(string text) => SafeFormat(KeySpeedPerSecond.L(), text);

    public static string FormatIntAmountSpeed(double speed) => FormatSpeed(FormatIntAmount(speed));

    public static string FormatAmountSpeed(double speed) => FormatSpeed(FormatAmount(speed));

    public static string FormatMoneySpeed(double speed) => FormatSpeed(FormatAmount(speed));

    public static string FormatResearchSpeed(double speed) => FormatSpeed(FormatAmount(speed));

    /// <summary>A countdown in the pattern of its largest unit, given seconds, minutes, hours and days as numbers.</summary>
    public static string FormatCd(double time)
    {
        var parts = CountdownParts.Of(time);
        return SafeFormat(parts.PatternKey.L(), parts.Seconds, parts.Minutes, parts.Hours, parts.Days);
    }

    /// <summary>
    /// Fills a localized pattern. Patterns come with downloadable texts; a broken one is shown as it stands and
    /// logged, rather than failing the view that asked.
    /// </summary>
    public static string SafeFormat(string pattern, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            Log.Warning("A text pattern does not fit its values: " + pattern);
            return pattern;
        }
    }
}
