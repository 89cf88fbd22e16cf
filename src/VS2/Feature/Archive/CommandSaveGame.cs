using ZanKit.Events;

namespace VS2;

public sealed class CommandSaveGame : ZanCommand
{
    public CommandSaveGame(string archiveName)
    {
        ArchiveName = archiveName;
    }

    public string ArchiveName { get; }

    public override string ToString() => $"{base.ToString()}(name:{ArchiveName})";
}
