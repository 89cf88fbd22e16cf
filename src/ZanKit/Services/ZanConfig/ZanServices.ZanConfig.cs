using ZanKit.Services.ZanConfig;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IZanConfigService? ZanConfigService
    {
        get => GetService<IZanConfigService>();
        set => AddService(value);
    }
}
