/*
 * Checks the journal that appends one JSON object per line to a file, under parallel writers and
 * when the path cannot be opened.
 */
using System.Text.Json.Nodes;
using ZanKit.Services.Stat;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Stat;

public sealed class JsonLinesJournalTests : IsolatedServices
{
    [Fact]
    public void RecordsFromManyThreadsAppendAsWholeLines()
    {
        using var folder = new TempFolder();
        var journal = new JsonLinesJournal(folder.File("logs/analytics.jsonl"));

        Parallel.For(0, 200, i => journal.Write(new JsonObject { ["kind"] = "event", ["n"] = i, ["text"] = "引号\"" }));

        var lines = File.ReadAllLines(journal.Path);
        Assert.Equal(200, lines.Length);
        // Threads finish in no fixed order, so the numbers are sorted before comparison. Parsing
        // each line also proves that no two records were interleaved.
        Assert.Equal(Enumerable.Range(0, 200), lines.Select(l => JsonNode.Parse(l)!["n"]!.GetValue<int>()).Order());
        // Every record carries the same text, so the first line will do whichever thread wrote it.
        // Chinese characters stay unescaped.
        Assert.Contains("\"text\":\"引号\\\"\"", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AJournalThatCannotBeWrittenDropsRecordsWithOneWarning()
    {
        using var folder = new TempFolder();
        // A directory at the journal's own path makes each write fail; the second failure adds no
        // further warning.
        Directory.CreateDirectory(folder.File("analytics.jsonl"));
        var journal = new JsonLinesJournal(folder.File("analytics.jsonl"));

        journal.Write(new JsonObject { ["kind"] = "event" });
        journal.Write(new JsonObject { ["kind"] = "event" });

        Assert.Single(LogRecorder.Warnings);
    }
}
