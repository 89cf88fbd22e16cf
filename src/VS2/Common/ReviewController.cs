using System.Globalization;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Views.Widgets;

namespace VS2.Common;

/// <summary>Asks for the store's review at the planet levels listed in the tuning constants.</summary>
public static class ReviewController
{
    /// <summary>The target levels, read once from the constants; pieces that are not whole numbers are skipped.</summary>
    public static IReadOnlyList<int> TargetLvs => ZanRun.Get<Levels>().Targets ??= ParseLevels(Global.RATE_POP_LEVEL);

    public static void TryPopupReview(int lv)
    {
        if (TargetLvs.Contains(lv) && ZanApp.Instance is { } app)
        {
            NativeReview.TryRequestReview(app);
        }
    }

    internal static List<int> ParseLevels(string text)
    {
        var levels = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                levels.Add(level);
            }
        }

        return levels;
    }

    // Read from the tuning constants, which a restart loads again.
    private sealed class Levels
    {
        public List<int>? Targets { get; set; }
    }
}
