using VS2.Feature.Archive;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;

namespace VS2.Feature.Context;

/// <summary>The save hooks: the archive system reads the save once at start and writes it on every save.</summary>
public sealed partial class Game
{
    /// <summary>Writes the model into the current archive, or into a new one when the game has none (kept unset here).</summary>
    public JsonArchive DumpArchive()
    {
        var archive = Archive as JsonArchive ?? new JsonArchive();
        new ArchiveWriterV1().WriteArchive(this, archive);
        // The whole save as text costs a serialisation; build it only when someone reads it.
        if (Log.IsEnabled(Level.Debug))
        {
            Log.Debug($"DumpArchive={archive}");
        }

        return archive;
    }

    internal IArchiveReader<Game> GetReader(JsonArchive archive) => new ArchiveReaderV1();

    /// <summary>Reads the save into this new game; false when part of it could not be used.</summary>
    internal bool LoadArchive(JsonArchive archive) => GetReader(archive).ReadArchive(this, archive);
}
