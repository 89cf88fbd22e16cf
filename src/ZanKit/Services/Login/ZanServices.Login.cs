/*
 * Exposes the login service as a nullable property over the shared service lookup.
 */
using ZanKit.Services.Login;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static ILoginService? LoginService
    {
        get => GetService<ILoginService>();
        set => AddService(value);
    }
}
