using System.Globalization;

namespace VS2.Common;

/// <summary>How the interface writes amounts, rates, multipliers, percentages, sizes and ranges.</summary>
public static partial class Utils
{
    private const string PatternScientific = "0.00e-0";
    private const string PatternWhole = "0";
    private const string PatternTwoDecimals = "0.00";
    private const string MultiplicationSign = "\u00D7";

    private static readonly string[] SmallBounds = ["1", "2~4", "5~7", "8~10"];

    public static string FormatIntAmount(double amount) =>
        amount.ToString(amount > 99999 ? PatternScientific : PatternWhole, CultureInfo.InvariantCulture);

    public static string FormatAmount(double amount)
    {
        var pattern = amount < 1 ? PatternTwoDecimals
            : amount > 999 ? PatternScientific
            : amount > 99 ? PatternWhole
            : PatternTwoDecimals;
        return amount.ToString(pattern, CultureInfo.InvariantCulture);
    }

    public static string FormatMoney(double money) => FormatAmount(money);

    public static string FormatResearch(double researches) => FormatAmount(researches);

    /// <summary>A multiplier: ×2 for whole or large values, else one decimal (×1.5).</summary>
    public static string FormatBuffValue(double percent)
    {
        var whole = percent * 10 % 10 == 0;
        return percent > 9999 || whole
            ? MultiplicationSign + FormatIntAmount(percent)
            : string.Format(CultureInfo.InvariantCulture, MultiplicationSign + "{0:0.0}", percent);
    }

    /// <summary>A fraction as a whole percentage: 0.25 gives 25%.</summary>
    public static string FormatPercent(double percent) => FormatIntAmount(percent * 100) + "%";

    /// <summary>A probability with two decimals: 0.125 gives 12.50%.</summary>
    public static string FormatProbability(double probability) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.00}%", probability * 100);

    /// <summary>A byte count in megabytes with two decimals.</summary>
    public static string FormatDownloadSize(long size) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F}M", size / (1024.0 * 1024.0));

    /// <summary>A count shown as a rough range, as loot boxes show their contents.</summary>
    public static string GetBound(double n)
    {
        if (n < 11)
        {
            return SmallBounds[n < 2 ? 0 : n < 5 ? 1 : n < 8 ? 2 : 3];
        }

        var unit = Math.Max(Math.Pow(10, Math.Floor(Math.Log10(n))) / 5, 10);
        var step = CeilToMultiple(n / 10, unit);
        var low = Math.Max(FloorToMultiple(n, step), 1);
        var high = CeilToMultiple(n + 1, step);
        return string.Format(CultureInfo.InvariantCulture, "{0}~{1}", low, high);
    }

    private static int CeilToMultiple(double value, double multiple) => (int)(Math.Ceiling(value / multiple) * multiple);

    private static int FloorToMultiple(double value, double multiple) => (int)(Math.Floor(value / multiple) * multiple);
}
