namespace Engine.Ui.Sprites;

/// <summary>
/// Decodes every image under a resources folder on the thread pool while the game starts, so the first screens find
/// their art ready instead of decoding it on the main thread. The main thread still decodes anything it asks for
/// before the warm-up got to it.
/// </summary>
public static class SpriteWarmUp
{
    public static Task Start(string folder)
    {
        var root = Path.Combine(SpriteLibrary.ResourcesRoot, folder);
        if (!Directory.Exists(root))
        {
            return Task.CompletedTask;
        }

        var paths = ResourcePaths(root);
        // One core stays with the main thread, which is busy starting the game meanwhile.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        return Task.Run(() => Parallel.ForEach(paths, options, path => SpriteLibrary.Load(path)));
    }

    // The names callers load by: relative to the resources, forward slashes, without the extension.
    private static List<string> ResourcePaths(string root)
    {
        var paths = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(SpriteLibrary.ResourcesRoot, file).Replace(Path.DirectorySeparatorChar, '/');
            paths.Add(relative[..^".png".Length]);
        }

        return paths;
    }
}
