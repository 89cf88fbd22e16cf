/*
 * Gives a test its own folder on disk, with helpers that write and read files by relative name
 * until Dispose deletes it.
 */
namespace ZanKit.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The full name System.IO.Path is needed because the property Path hides the class.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zankit-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text)
    {
        var file = File(name);
        // Creates parent folders first, so names such as "a/b.txt" work.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, text);
    }

    /// <summary>
    /// Null means no such file, as opposed to an empty one.
    /// </summary>
    public string? Read(string name) => System.IO.File.Exists(File(name)) ? System.IO.File.ReadAllText(File(name)) : null;

    public void Dispose()
    {
        // A test may have removed the folder itself, and deleting a missing one would throw.
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
