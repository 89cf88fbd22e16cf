/*
 * Gets and registers the archive service through GetService and AddService, without a field here.
 */
using ZanKit.Services.Archive;

namespace ZanKit.Services;

public static partial class ZanServices
{
    public static IArchiveService? ArchiveService
    {
        get => GetService<IArchiveService>();
        set => AddService(value);
    }
}
