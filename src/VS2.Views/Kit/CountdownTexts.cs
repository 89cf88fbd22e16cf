using VS2.Common;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.Views.Kit;

/// <summary>
/// Countdown texts by whole second, written once per language: views that count down every frame (building cycles)
/// show them without making a new text each second.
/// </summary>
public sealed class CountdownTexts
{
    // Past an hour a countdown is rare enough on screen that keeping its texts is not worth the memory.
    private const long MaxCachedSeconds = 3600;

    private readonly Dictionary<long, string> _texts = [];
    private SystemLanguage _language = SystemLanguage.Unknown;

    public static CountdownTexts Current => ZanRun.Get<CountdownTexts>();

    /// <summary>The countdown text of <paramref name="seconds"/> left, as <see cref="Utils.FormatCd"/> writes it.</summary>
    public string Of(double seconds)
    {
        // The text shows whole seconds rounded up, so every time within one second reads the same.
        var whole = (long)Math.Ceiling(Math.Max(seconds, 0));
        if (whole > MaxCachedSeconds)
        {
            return Utils.FormatCd(whole);
        }

        var language = ZanServices.LocalizationService?.CurrentLanguage ?? SystemLanguage.Unknown;
        if (language != _language)
        {
            _texts.Clear();
            _language = language;
        }

        if (!_texts.TryGetValue(whole, out var text))
        {
            text = Utils.FormatCd(whole);
            _texts.Add(whole, text);
        }

        return text;
    }
}
