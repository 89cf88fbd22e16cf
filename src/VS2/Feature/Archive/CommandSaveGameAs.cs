/*
 * Carries the archive name for a save-as request; the name is set only at construction, without
 * validation.
 */
using ZanKit.Events;

namespace VS2.Feature.Archive;

public sealed class CommandSaveGameAs : ZanCommand
{
    public CommandSaveGameAs(string archiveName)
    {
        ArchiveName = archiveName;
    }

    public string ArchiveName { get; }

    public override string ToString() => $"{base.ToString()}(name:{ArchiveName})";
}
