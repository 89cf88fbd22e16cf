using ZanKit.ECS;

namespace ZanKit.Alpha;

public static class ZanEntityExtension
{
    /// <summary>
    /// Adds one component per (key, JSON) pair, in order. The class is the key map's answer when it has one,
    /// else the archivable class with that full name. A failing pair throws; components added before it stay.
    /// </summary>
    public static void LoadComponentesFromTemplate(
        this ZanEntity entity,
        IEnumerable<KeyValuePair<string, string>> template,
        Func<string, Type?>? keyTypeMap = null)
    {
        foreach (var (key, json) in template)
        {
            var type = keyTypeMap?.Invoke(key)
                ?? ArchivableDataClasses.FindByFullName(key)
                ?? throw new InvalidOperationException($"Template key '{key}' names no archivable component class");
            entity.AddComponent(ComponentJson.Build(type, json));
        }
    }
}
