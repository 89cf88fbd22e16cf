using Engine.Diagnostics;

namespace Engine.World.Procedural;

/// <summary>
/// Planet textures made once per style and width and kept for the few planets most recently asked for, so a model
/// rebuilt from the same style (a new construction stage, a planet browsed back to) appears at once. Full-size sets
/// are made on a worker thread; a small preview is made on the spot to stand in meanwhile.
/// </summary>
public static class PlanetTextureLibrary
{
    /// <summary>Width of the stand-in textures: quick to make, and enough to show the planet's colours.</summary>
    public const int PreviewWidth = 64;

    private const int Capacity = 12;

    // Styles are matched by instance: a design hands out the same style object each time, and records with lists
    // inside would compare those lists by reference anyway.
    private static readonly List<(PlanetStyle Style, int Width, Task<PlanetTextureSet> Set)> Entries = [];
    private static readonly Lock Gate = new();

    /// <summary>The set of <paramref name="style"/> at <paramref name="width"/>, made off the calling thread unless kept.</summary>
    public static Task<PlanetTextureSet> Request(PlanetStyle style, int width) =>
        Find(style, width) ?? Keep(style, width, Task.Run(() => Generate(style, width)));

    /// <summary>The set when it is kept and made, without asking for it otherwise.</summary>
    public static PlanetTextureSet? Made(PlanetStyle style, int width) =>
        Find(style, width) is { IsCompletedSuccessfully: true } kept ? kept.Result : null;

    /// <summary>The small stand-in set, made now when not kept.</summary>
    public static PlanetTextureSet Preview(PlanetStyle style)
    {
        if (Made(style, PreviewWidth) is { } kept)
        {
            return kept;
        }

        var set = PlanetTextureSet.Generate(style, PreviewWidth);
        Keep(style, PreviewWidth, Task.FromResult(set));
        return set;
    }

    /// <summary>Forgets every kept set (tests, a restart).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Entries.Clear();
        }
    }

    private static PlanetTextureSet Generate(PlanetStyle style, int width)
    {
        try
        {
            return PlanetTextureSet.Generate(style, width);
        }
        catch (Exception exception)
        {
            EngineConsole.Error($"Planet textures for seed {style.Seed} at {width} px failed: {exception.Message}");
            throw;
        }
    }

    private static Task<PlanetTextureSet>? Find(PlanetStyle style, int width)
    {
        lock (Gate)
        {
            for (var i = 0; i < Entries.Count; i++)
            {
                var entry = Entries[i];
                if (ReferenceEquals(entry.Style, style) && entry.Width == width && !entry.Set.IsFaulted)
                {
                    // Most recently used last, so the oldest is the one to drop.
                    Entries.RemoveAt(i);
                    Entries.Add(entry);
                    return entry.Set;
                }
            }

            return null;
        }
    }

    private static Task<PlanetTextureSet> Keep(PlanetStyle style, int width, Task<PlanetTextureSet> set)
    {
        lock (Gate)
        {
            Entries.Add((style, width, set));
            if (Entries.Count > Capacity)
            {
                Entries.RemoveAt(0);
            }
        }

        return set;
    }
}
