/*
 * Gets and registers the assets service through GetService and AddService, without a field here.
 */
using ZanKit.Services.Assets;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IAssetsService? AssetsService
    {
        get => GetService<IAssetsService>();
        set => AddService(value);
    }
}
