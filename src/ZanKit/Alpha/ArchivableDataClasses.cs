using System.Reflection;

namespace ZanKit.Alpha;

/// <summary>
/// The registry of archivable component classes. Only marked classes can be named by data, so a template or an
/// archive never chooses an arbitrary type to build.
/// </summary>
internal static class ArchivableDataClasses
{
    public static bool IsArchivable(Type type) => type.GetCustomAttribute<ArchivableDataAttribute>() is not null;

    public static Type? FindByFullName(string fullName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(fullName, throwOnError: false);
            if (type is not null && IsArchivable(type))
            {
                return type;
            }
        }

        return null;
    }
}
