namespace VS2.Tests.Support;

/// <summary>Writes table text with real tabs and line feeds, so fixtures read as the file would.</summary>
internal static class Tsv
{
    public static string Lines(params string[] lines) => string.Join("\n", lines).Replace("|", "\t", StringComparison.Ordinal);
}
