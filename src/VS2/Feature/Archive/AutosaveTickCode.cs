using System.Reflection;
using System.Runtime.CompilerServices;
using VS2.Common;
using VS2.Feature.Components;
using VS2.Feature.Context;
using ZanKit.Services.Archive;

namespace VS2.Feature.Archive;

/// <summary>
/// The methods an autosave runs on the tick. They run once every 30 s, so the runtime would count their calls for
/// many minutes and recompile them a few at a time; each time its compiler thread has long gone idle, and the main
/// thread waits inside the tick while it starts that thread again (0.3 to 3 ms). They are marked to be compiled once,
/// fully, instead, and this compiles them ahead on the writer thread, so the first autosave does not do it either.
/// </summary>
internal static class AutosaveTickCode
{
    private static readonly Type[] Holders =
    [
        typeof(Game), typeof(ArchiveSystem), typeof(ArchiveWriterV1), typeof(SaveTape), typeof(AutosaveJob), typeof(AutosaveWriter),
        typeof(Progress), typeof(DateTimeExtension), typeof(SystemClock), typeof(JsonArchive), typeof(ZanGameArchiveMeta),
    ];

    /// <summary>Every method of the holders that is marked to be compiled once, fully.</summary>
    public static List<MethodInfo> Methods()
    {
        var methods = new List<MethodInfo>();
        foreach (var holder in Holders)
        {
            foreach (var method in holder.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0)
                {
                    methods.Add(method);
                }
            }
        }

        return methods;
    }

    public static void Compile()
    {
        foreach (var method in Methods())
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
