using System.Globalization;
using System.Runtime.CompilerServices;

namespace ZanKit.Services.Archive;

/// <summary>
/// The listing entry of one save slot. Property order is the stored member order. A game's autosave reads and writes
/// it on the main thread once every 30 s: too seldom for the runtime to settle on compiled code early, so its
/// accessors are compiled once, fully, and never recompiled.
/// </summary>
public sealed class ZanGameArchiveMeta : IGameArchiveMeta
{
    public string? Id { [MethodImpl(MethodImplOptions.AggressiveOptimization)] get; [MethodImpl(MethodImplOptions.AggressiveOptimization)] set; }

    public DateTime SavedTime { [MethodImpl(MethodImplOptions.AggressiveOptimization)] get; [MethodImpl(MethodImplOptions.AggressiveOptimization)] set; }

    public string? DisplayName { [MethodImpl(MethodImplOptions.AggressiveOptimization)] get; [MethodImpl(MethodImplOptions.AggressiveOptimization)] set; }

    public int Version { [MethodImpl(MethodImplOptions.AggressiveOptimization)] get; [MethodImpl(MethodImplOptions.AggressiveOptimization)] set; } = 1;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "<GameArchiveMeta({0}) {1}({2:yyyy-MM-dd HH:mm:ss})>", Id, DisplayName, SavedTime);
}
