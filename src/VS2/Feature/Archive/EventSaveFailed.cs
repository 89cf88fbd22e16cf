using ZanKit.Events;

namespace VS2.Feature.Archive;

/// <summary>A save could not be stored (the first of a run of failures); the last good save stays.</summary>
public sealed class EventSaveFailed : ZanEvent
{
    public EventSaveFailed(string archiveName, string reason)
    {
        ArchiveName = archiveName;
        Reason = reason;
    }

    public string ArchiveName { get; }

    public string Reason { get; }

    public override string ToString() => $"{GetType().Name}(name:{ArchiveName}, reason:{Reason})";
}
