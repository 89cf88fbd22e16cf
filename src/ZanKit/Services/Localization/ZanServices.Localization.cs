/*
 * Exposes the localization service as a nullable property over the shared service lookup.
 */
using ZanKit.Services.Localization;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static ILocalizationService? LocalizationService
    {
        get => GetService<ILocalizationService>();
        set => AddService(value);
    }
}
