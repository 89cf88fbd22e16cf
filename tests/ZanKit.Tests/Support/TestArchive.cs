/*
 * Stands in for a game archive with no storage behind it: the metadata is held in plain settable
 * properties and Version starts at 1.
 */
using ZanKit.Services.Archive;

namespace ZanKit.Tests.Support;

public sealed class TestArchive : IGameArchive
{
    public IGameArchiveMeta Meta { get; } = new TestArchiveMeta();

    private sealed class TestArchiveMeta : IGameArchiveMeta
    {
        public string? Id { get; set; }

        public string? DisplayName { get; set; }

        public DateTime SavedTime { get; set; }

        public int Version { get; set; } = 1;
    }
}
