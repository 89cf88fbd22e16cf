namespace ZanKit.Services.Archive;

/// <summary>One save: its listing entry plus the game's data.</summary>
public interface IGameArchive
{
    IGameArchiveMeta Meta { get; }
}
