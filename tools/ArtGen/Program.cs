/*
 * Turns the sprite catalogue into PNG files under resources and, on request, a contact sheet. Main
 * finds the repository root, builds and filters the job list, then draws, encodes and writes the
 * jobs on parallel workers whose results meet in the drawn array and the byte total. The sheet is
 * composed only after the loop has returned, because it needs every canvas kept there.
 */
using System.Globalization;
using Engine.Imaging;

namespace ArtGen;

/// <summary>
/// Draws every sprite the shipped tables name into resources/Sprites. Usage: ArtGen [--sheet file.png]
/// [--only prefix] [--icon pixels]. The same tables give the same pixels on every machine.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var root = FindRepositoryRoot();
        var resources = Path.Combine(root, "resources");
        var sheet = Option(args, "--sheet");
        var only = Option(args, "--only") ?? "";
        var icon = int.Parse(Option(args, "--icon") ?? "64", CultureInfo.InvariantCulture);
        var jobs = SpriteCatalog.Build(Path.Combine(resources, "Tsvs")).Where(job => job.Path.StartsWith(only, StringComparison.Ordinal)).ToList();
        // One slot per job in catalogue order, so the sheet receives that order although the jobs
        // are drawn by size.
        var drawn = new Canvas?[jobs.Count];
        long bytes = 0;
        // The biggest pictures first, so none is left running alone at the end.
        var order = Enumerable.Range(0, jobs.Count).OrderByDescending(i => jobs[i].Width * jobs[i].Height).ToArray();
        Parallel.For(0, order.Length, k =>
        {
            var i = order[k];
            var job = jobs[i];
            var canvas = new Canvas(job.Width, job.Height);
            job.Draw(canvas);
            var file = Path.Combine(resources, job.Path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var png = PngEncoder.Encode(canvas.ToTexture(job.Path));
            File.WriteAllBytes(file, png);
            // Workers can finish at the same moment, and a plain += could lose an addition.
            Interlocked.Add(ref bytes, png.Length);
            drawn[i] = canvas;
        });

        Console.WriteLine($"{jobs.Count} sprites, {bytes / 1024} KiB");
        if (sheet is not null)
        {
            File.WriteAllBytes(sheet, PngEncoder.Encode(ContactSheet.Compose(drawn!, icon).ToTexture("sheet")));
            Console.WriteLine($"contact sheet: {sheet}");
        }

        return 0;
    }

    /// <summary>
    /// Takes the argument right after the name; a name that is absent or comes last gives null.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    /// <summary>
    /// Climbs from the current folder to the nearest one holding the solution file; above the drive
    /// root Parent is null, which ends the search in the exception.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        var folder = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "VoidmarchSettlers.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("Run ArtGen inside the repository (no VoidmarchSettlers.slnx found above the current folder)");
    }
}
