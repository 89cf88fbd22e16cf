namespace VS2.Feature.Archive;

/// <summary>The summary of one save as the backend lists them.</summary>
public sealed class ArchiveBriefInfo
{
    public string? Id { get; set; }

    public string? DeviceName { get; set; }

    public int Level { get; set; }

    public DateTime CreateTime { get; set; }

    public DateTime LastUpdateTime { get; set; }
}
