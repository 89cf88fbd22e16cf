namespace ZanKit.Services.Archive;

/// <summary>The listing entry of one save slot.</summary>
public interface IGameArchiveMeta
{
    string? Id { get; set; }

    string? DisplayName { get; set; }

    DateTime SavedTime { get; set; }

    int Version { get; set; }
}
