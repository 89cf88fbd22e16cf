namespace ZanKit.Tests.StaticTable;

/// <summary>Writes table text with real tabs and line feeds, so cases read as the file would.</summary>
internal static class Tsv
{
    public static string Lines(params string[] lines) => string.Join("\n", lines).Replace("|", "\t", StringComparison.Ordinal);
}
