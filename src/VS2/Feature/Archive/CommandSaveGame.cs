using ZanKit.Events;

namespace VS2.Feature.Archive;

/// <summary>Asks the archive system to save the game under a name.</summary>
public sealed class CommandSaveGame : ZanCommand
{
    public CommandSaveGame(string archiveName)
    {
        ArchiveName = archiveName;
    }

    public string ArchiveName { get; }

    public override string ToString() => $"{GetType().Name}(name:{ArchiveName})";
}
