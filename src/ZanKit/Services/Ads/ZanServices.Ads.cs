/*
 * Exposes the ad service as a property over GetService and AddService.
 */
using ZanKit.Services.Ads;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IAdService? AdService
    {
        get => GetService<IAdService>();
        set => AddService(value);
    }
}
