/*
 * Builds the parameter list that ad events share: derived constructors pass null for what they
 * lack, and the constructor adds the rest in a fixed order.
 */
namespace ZanKit.Services.Stat;

/// <summary>An ad event: the format by name, then the placement, source, id and error where given.</summary>
public class StatEventAdsBase : StatEvent
{
    public StatEventAdsBase(string name, AdFormat format, string? placement, string? source, string? id, string? error)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamFormat, FormatName(format));
        AddOptional(StatEventParamNames.ParamPlacement, placement);
        AddOptional(StatEventParamNames.ParamSource, source);
        AddOptional(StatEventParamNames.ParamId, id);
        AddOptional(StatEventParamNames.ParamError, error);
    }

    /// <summary>
    /// A value without a named member falls through to ToString, which gives its number as text.
    /// </summary>
    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => nameof(AdFormat.Banner),
        AdFormat.Interstitial => nameof(AdFormat.Interstitial),
        AdFormat.RewardedVideo => nameof(AdFormat.RewardedVideo),
        AdFormat.Native => nameof(AdFormat.Native),
        _ => format.ToString(),
    };

    /// <summary>
    /// Null leaves the parameter out altogether, while an empty string is still recorded.
    /// </summary>
    private void AddOptional(string name, string? value)
    {
        if (value is not null)
        {
            AddParam(name, value);
        }
    }
}
