using System.Reflection;
using VS2.Feature.Context;

namespace VS2.Tests.Architecture;

/// <summary>
/// The views sit in another assembly and may change the model only by commands: no state of the model can be
/// written from outside it. Messages are built by their senders, so their own fields are theirs to set.
/// </summary>
public sealed class ModelFenceTests
{
    // Read from the backend's JSON record, which needs public setters.
    private static readonly HashSet<Type> Transfers = [typeof(Feature.Archive.ArchiveBriefInfo)];

    [Fact]
    public void NoModelStateHasAPublicSetter()
    {
        var open = new List<string>();
        foreach (var type in typeof(Game).Assembly.GetExportedTypes())
        {
            if (type.Namespace?.StartsWith("VS2.Feature", StringComparison.Ordinal) != true || IsMessage(type) || Transfers.Contains(type))
            {
                continue;
            }

            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (property.SetMethod?.IsPublic == true)
                {
                    open.Add(type.Name + "." + property.Name);
                }
            }
        }

        Assert.True(open.Count == 0, "Writable from outside the model: " + string.Join(", ", open));
    }

    private static bool IsMessage(Type type) => typeof(ZanKit.Events.ZanEvent).IsAssignableFrom(type);
}
