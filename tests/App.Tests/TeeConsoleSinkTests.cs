/*
 * Checks that TeeConsoleSink sends lines both to the terminal and to a log file, and goes on with
 * the terminal alone when the file fails. A list-backed Terminal records what arrives, and the
 * sink is disposed before anything is compared.
 */
using Engine.Diagnostics;
using Voidmarch.App;

namespace App.Tests;

/// <summary>A log file that cannot be written never stops the game: the lines go on to the terminal.</summary>
public sealed class TeeConsoleSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("log-").FullName;
    private readonly Terminal _terminal = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("folder in place of the file")]
    [InlineData("file in place of the folder")]
    [InlineData("full disk")]
    public void Lines_reach_the_terminal_after_one_warning_when_the_log_file_cannot_be_written(string damage)
    {
        var path = Path.Combine(_folder, "logs", "voidmarch.log");
        switch (damage)
        {
            case "folder in place of the file":
                // A folder holding the log's own name makes opening the file fail.
                Directory.CreateDirectory(path);
                break;
            case "file in place of the folder":
                // A plain file named logs keeps the log's folder from being created.
                File.WriteAllText(Path.Combine(_folder, "logs"), "");
                break;
            case "full disk":
                // Every write to this device fails as on a full disk.
                path = "/dev/full";
                break;
        }

        using (var sink = new TeeConsoleSink(_terminal, path))
        {
            sink.Write(ConsoleLevel.Error, "Save \"x\" failed");
            sink.Write(ConsoleLevel.Plain, "still here");
        }

        Assert.Equal(["Save \"x\" failed", "still here"], _terminal.Lines.Where(l => l.Level != ConsoleLevel.Warning).Select(l => l.Text));
        // The test writes no warnings itself, so the one found comes from the sink; two written
        // lines must not give two.
        Assert.Single(_terminal.Lines, l => l.Level == ConsoleLevel.Warning && l.Text.Contains("console only", StringComparison.Ordinal));
    }

    [Fact]
    public void A_writable_log_file_gets_every_line()
    {
        var path = Path.Combine(_folder, "logs", "voidmarch.log");
        using (var sink = new TeeConsoleSink(_terminal, path))
        {
            sink.Write(ConsoleLevel.Plain, "one");
            sink.Write(ConsoleLevel.Warning, "two");
        }

        // Log lines carry a prefix, so just the text after the last space is compared. This works
        // because the messages have no spaces of their own.
        Assert.Equal(["one", "two"], File.ReadAllLines(path).Select(l => l[(l.LastIndexOf(' ') + 1)..]));
        Assert.Equal(2, _terminal.Lines.Count);
    }

    private sealed class Terminal : IConsoleSink
    {
        public List<(ConsoleLevel Level, string Text)> Lines { get; } = [];

        public void Write(ConsoleLevel level, string message) => Lines.Add((level, message));
    }
}
