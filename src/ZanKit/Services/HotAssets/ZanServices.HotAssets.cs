/*
 * Gets and registers the data pack download service through GetService and AddService, without a
 * field here.
 */
using ZanKit.Services.HotAssets;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IHotAssertsService? HotAssertsService
    {
        get => GetService<IHotAssertsService>();
        set => AddService(value);
    }
}
