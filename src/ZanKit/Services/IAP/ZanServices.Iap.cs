/*
 * Typed access to the purchase service: reading looks it up, assigning registers it.
 */
using ZanKit.Services.IAP;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IIapService? IapService
    {
        get => GetService<IIapService>();
        set => AddService(value);
    }
}
