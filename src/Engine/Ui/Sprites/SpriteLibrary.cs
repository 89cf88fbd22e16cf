using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Ui.Sprites;

/// <summary>
/// Sprites by resource path ("Sprites/Icons/sci" is resources/Sprites/Icons/sci.png), loaded once and kept. Sprites
/// drawn in code can be registered under a path. A path that is missing, unreadable or reaches outside the
/// resources gets a generated placeholder (and one warning), never an error.
/// </summary>
public static class SpriteLibrary
{
    // Lazy so a warm-up on the thread pool and the main thread asking at once decode a path once and share the sprite.
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Cache = new(StringComparer.Ordinal);

    public static string ResourcesRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The sprite for <paramref name="path"/>; any thread may ask, and waits only for that path's decoding.</summary>
    public static Sprite Load(string path) => Cache.GetOrAdd(path, Decoding).Value;

    /// <summary>Makes <paramref name="sprite"/> the answer for <paramref name="path"/> (art drawn in code).</summary>
    public static void Register(string path, Sprite sprite) => Cache[path] = new Lazy<Sprite>(sprite);

    /// <summary>Forgets loaded sprites, so files are read again (tests, resource reloads).</summary>
    public static void Clear() => Cache.Clear();

    private static Lazy<Sprite> Decoding(string path) =>
        new(() => TryLoadFile(path) ?? CreatePlaceholder(path), LazyThreadSafetyMode.ExecutionAndPublication);

    private static Sprite? TryLoadFile(string path)
    {
        if (!IsResourcePath(path))
        {
            EngineConsole.Warning($"Sprite path '{path}' is not a resource path; a placeholder stands in");
            return null;
        }

        var file = Path.Combine(ResourcesRoot, path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : path + ".png");
        if (!File.Exists(file))
        {
            EngineConsole.Warning($"Sprite '{path}' has no art yet; a placeholder stands in");
            return null;
        }

        try
        {
            return new Sprite(PngDecoder.Decode(File.ReadAllBytes(file), path), name: path);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"Sprite '{path}' could not be read ({error.Message}); a placeholder stands in");
            return null;
        }
    }

    // Names inside the resources folder: relative, forward slashes, no step upwards, no odd characters.
    private static bool IsResourcePath(string path)
    {
        if (path.Length == 0 || path.Length > 200 || path[0] == '/' || Path.IsPathRooted(path))
        {
            return false;
        }

        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }
        }

        foreach (var character in path)
        {
            if (!(char.IsAsciiLetterOrDigit(character) || character is '_' or '-' or '.' or '/' or ' '))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A 64x64 tile in a colour taken from the path, with a frame and a diagonal cross: obviously not final art.</summary>
    private static Sprite CreatePlaceholder(string path)
    {
        const int size = 64;
        var hue = (uint)path.GetHashCode(StringComparison.Ordinal) % 360u / 360f;
        var fill = FromHue(hue, 0.55f, 0.85f);
        var mark = FromHue(hue, 0.35f, 0.35f);
        var texture = new Texture(size, size, name: "placeholder:" + path);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x < 4 || y < 4 || x >= size - 4 || y >= size - 4;
                var cross = Math.Abs(x - y) < 3 || Math.Abs(x + y - size + 1) < 3;
                texture.SetPixel(x, y, edge || cross ? mark : fill);
            }
        }

        return new Sprite(texture, name: path) { IsPlaceholder = true };
    }

    private static Color FromHue(float hue, float saturation, float value)
    {
        var sector = hue * 6f;
        var fraction = sector - MathF.Floor(sector);
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * fraction);
        var t = value * (1f - saturation * (1f - fraction));
        return ((int)sector % 6) switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
