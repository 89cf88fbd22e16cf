using ZanKit.Services.Backend;

namespace ZanKit.Services;

public static partial class ZanServices
{
    /// <summary>No backend account service is registered by the game: this warns and yields null.</summary>
    public static IBackendService? BackendService
    {
        get => GetService<IBackendService>();
        set => AddService(value);
    }
}
