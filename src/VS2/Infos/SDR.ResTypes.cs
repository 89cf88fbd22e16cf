using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Infos;

public sealed partial class SDR
{
    /// <summary>The kind of every inventory key; filled once the tables load and kept for the run.</summary>
    public static Dictionary<string, EResType> DictResType => ZanRun.Get<ResTypes>().ByKey;

    public static EResType GetResType(string key) => DictResType.GetValueOrDefault(key, EResType.Unknown);

    /// <summary>Registers keys as one kind; a key already known keeps its first kind.</summary>
    public static void SetResTypes(IEnumerable<string> keys, EResType type)
    {
        foreach (var key in keys)
        {
            if (DictResType.TryGetValue(key, out var kept))
            {
                Log.Warning($">>> Already have exists key:{key};type:{kept} in DictResType(newType:{type})");
                continue;
            }

            DictResType.Add(key, type);
        }
    }

    private sealed class ResTypes
    {
        public Dictionary<string, EResType> ByKey { get; } = new(StringComparer.Ordinal);
    }
}
