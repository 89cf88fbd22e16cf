using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Infos;

public sealed partial class SDR
{
    /// <summary>The kind of every inventory key; filled once the tables load and kept for the run.</summary>
    public static InventoryKinds DictResType => ZanRun.Get<InventoryKinds>();

    public static EResType GetResType(string key) => DictResType.TryGetValue(key, out var kind) ? kind : EResType.Unknown;

    /// <summary>Registers keys as one kind; a key already known keeps its first kind.</summary>
    public static void SetResTypes(IEnumerable<string> keys, EResType type)
    {
        var kinds = DictResType;
        foreach (var key in keys)
        {
            if (!kinds.TryAdd(key, type, out var kept))
            {
                Log.Warning($">>> Already have exists key:{key};type:{kept} in DictResType(newType:{type})");
            }
        }
    }
}
