using Engine.Diagnostics;

namespace Engine.World.Procedural;

/// <summary>
/// Planet textures made once per style and width and kept for the few planets most recently asked for, so a model
/// rebuilt from the same style (a new construction stage, a planet browsed back to) appears at once. Full-size sets
/// are made on a worker thread; a small preview is made on the spot to stand in meanwhile. A planet claims the sets
/// it wears; a dropped set is released once no planet holds it.
/// </summary>
public static class PlanetTextureLibrary
{
    /// <summary>Width of the stand-in textures: quick to make, and enough to show the planet's colours.</summary>
    public const int PreviewWidth = 64;

    private const int Capacity = 12;

    // Styles are matched by instance: a design hands out the same style object each time, and records with lists
    // inside would compare those lists by reference anyway.
    private static readonly List<SharedPlanetTextures> Entries = [];
    private static readonly Lock Gate = new();

    /// <summary>A claim on the set of <paramref name="style"/> at <paramref name="width"/>, made off the calling thread unless kept.</summary>
    internal static SharedPlanetTextures Claim(PlanetStyle style, int width)
    {
        lock (Gate)
        {
            if (Find(style, width) is { } kept)
            {
                kept.Claim();
                return kept;
            }

            return Keep(new SharedPlanetTextures(style, width, Task.Run(() => Generate(style, width))));
        }
    }

    /// <summary>A claim on the set when it is kept and made, without asking for it otherwise.</summary>
    internal static SharedPlanetTextures? ClaimMade(PlanetStyle style, int width)
    {
        lock (Gate)
        {
            if (Find(style, width) is not { Set.IsCompletedSuccessfully: true } kept)
            {
                return null;
            }

            kept.Claim();
            return kept;
        }
    }

    /// <summary>A claim on the small stand-in set, made now when not kept.</summary>
    internal static SharedPlanetTextures ClaimPreview(PlanetStyle style)
    {
        if (ClaimMade(style, PreviewWidth) is { } kept)
        {
            return kept;
        }

        var set = PlanetTextureSet.Generate(style, PreviewWidth);
        lock (Gate)
        {
            return Keep(new SharedPlanetTextures(style, PreviewWidth, Task.FromResult(set)));
        }
    }

    /// <summary>Forgets every kept set (tests, a restart); planets keep what they wear.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            foreach (var entry in Entries)
            {
                entry.Drop();
            }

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

    private static SharedPlanetTextures? Find(PlanetStyle style, int width)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (ReferenceEquals(entry.Style, style) && entry.Width == width && !entry.Set.IsFaulted)
            {
                // Most recently used last, so the oldest is the one to drop.
                Entries.RemoveAt(i);
                Entries.Add(entry);
                return entry;
            }
        }

        return null;
    }

    private static SharedPlanetTextures Keep(SharedPlanetTextures entry)
    {
        entry.Claim();
        Entries.Add(entry);
        if (Entries.Count > Capacity)
        {
            Entries[0].Drop();
            Entries.RemoveAt(0);
        }

        return entry;
    }
}
