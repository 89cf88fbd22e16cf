using System.Text.Json;
using System.Text.RegularExpressions;
using ZanKit.Services.Logging;

namespace VS2.Feature.Archive;

/// <summary>The summary of one save as the backend lists them.</summary>
public sealed partial class ArchiveBriefInfo
{
    private const int MaxLevel = 10_000;

    public string? Id { get; set; }

    public string? DeviceName { get; set; }

    public int Level { get; set; }

    public DateTime CreateTime { get; set; }

    public DateTime LastUpdateTime { get; set; }

    /// <summary>
    /// The summaries of a backend save list, or null for a JSON null. The list comes from outside: a summary whose
    /// id is not a save id ("archive-" and a device id) or whose level no game reaches is dropped, so it can never
    /// name the save to load. Text that is not a list of summaries throws <see cref="JsonException"/>.
    /// </summary>
    public static List<ArchiveBriefInfo>? ReadList(string? json)
    {
        var infos = JsonSerializer.Deserialize<List<ArchiveBriefInfo?>>(json ?? "null");
        if (infos is null)
        {
            return null;
        }

        var valid = infos.FindAll(info => info is not null && info.IsValid())!;
        if (valid.Count < infos.Count)
        {
            Log.Warning($"The backend's save list had {infos.Count - valid.Count} summaries that are not this game's; they were dropped");
        }

        return valid!;
    }

    private bool IsValid() => Id is not null && SaveId().IsMatch(Id) && Level is >= 0 and <= MaxLevel;

    [GeneratedRegex("^archive-[A-Za-z0-9-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex SaveId();
}
