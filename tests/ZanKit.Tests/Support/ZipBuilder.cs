/*
 * Turns name and text pairs into the bytes of an in-memory zip, in the order given.
 */
using System.IO.Compression;
using System.Text;

namespace ZanKit.Tests.Support;

public static class ZipBuilder
{
    public static byte[] Build(params (string Name, string Text)[] entries)
    {
        using var buffer = new MemoryStream();
        // Closing the archive writes the zip's directory, so the buffer is read after this block
        // and must outlive it.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return buffer.ToArray();
    }
}
