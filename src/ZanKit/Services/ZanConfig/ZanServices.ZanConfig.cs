/*
 * Keeps the config service in the shared registry under its interface; reading it with nothing
 * registered logs a warning and gives null.
 */
using ZanKit.Services.ZanConfig;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IZanConfigService? AppConfigService
    {
        get => GetService<IZanConfigService>();
        set => AddService(value);
    }
}
