/*
 * Exposes the cross-promotion service as a property that forwards to GetService and AddService.
 */
using ZanKit.Services.Vitrine;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IVitrineService? VitrineService
    {
        get => GetService<IVitrineService>();
        set => AddService(value);
    }
}
