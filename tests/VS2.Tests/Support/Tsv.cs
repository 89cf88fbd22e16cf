namespace VS2.Tests.Support;

/// <summary>Table text with "|" for tabs, one argument per line: names, types, then rows.</summary>
public static class Tsv
{
    public static string Lines(params string[] lines) => string.Join("\n", lines).Replace("|", "\t", StringComparison.Ordinal);
}
