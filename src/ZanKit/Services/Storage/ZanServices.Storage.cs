/*
 * Exposes the storage service as a property over GetService and AddService, with no field.
 */
using ZanKit.Services.Storage;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IStorageService? StorageService
    {
        get => GetService<IStorageService>();
        set => AddService(value);
    }
}
