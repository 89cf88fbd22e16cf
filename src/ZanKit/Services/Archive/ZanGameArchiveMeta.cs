using System.Globalization;

namespace ZanKit.Services.Archive;

/// <summary>The listing entry of one save slot. Property order is the stored member order.</summary>
public sealed class ZanGameArchiveMeta : IGameArchiveMeta
{
    public string? Id { get; set; }

    public DateTime SavedTime { get; set; }

    public string? DisplayName { get; set; }

    public int Version { get; set; } = 1;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "<GameArchiveMeta({0}) {1}({2:yyyy-MM-dd HH:mm:ss})>", Id, DisplayName, SavedTime);
}
