/*
 * Starts the built game as a separate process on a temporary data folder and judges it by exit
 * code, error output and the files it leaves. Run waits for a copy to end and returns its code and
 * errors; Playing returns a copy that is still running, once it reports its first gameplay frame.
 * Both go through Start, which records each process so that Dispose can stop it before deleting
 * the folder. Tests that need a playing game call AcceptPrivacy first.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Storage;

namespace App.Tests;

/// <summary>The real program at the edges of its data folder: another copy on it, signals, damage and no write access.</summary>
public sealed class ProgramEdgeTests : IDisposable
{
    private const string AcceptPrivacyKey = "__player_accept_privacy___";
    private const string SaveListKey = "tessel/_default_player_id_/";
    /// <summary>
    /// Limits each wait on its own, not a whole test; past it WaitAsync throws a TimeoutException.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("program-").FullName;
    private readonly List<Process> _started = [];

    public void Dispose()
    {
        // A test that failed half-way leaves no game playing on.
        foreach (var process in _started)
        {
            if (!process.HasExited)
            {
                process.Kill();
                // Kill can return before the process is gone, and the folder should not be in use
                // when it is deleted below.
                process.WaitForExit();
            }

            process.Dispose();
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_second_copy_on_the_folder_says_so_and_leaves_and_a_crash_of_the_first_frees_the_folder()
    {
        AcceptPrivacy();
        var first = await Playing();

        var second = await Run("--headless", "--frames", "10");

        // Code 3 stands for a folder held by another copy, 4 further down for one that cannot be
        // written.
        Assert.Equal(3, second.ExitCode);
        Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
        Assert.Contains(_folder, second.Errors, StringComparison.Ordinal);
        // The start-up record is written at exit by the copy that played, never by one turned away.
        Assert.False(File.Exists(JitProfile));

        // Killed outright, the first copy runs no clean-up of its own, so the folder must come
        // free through the process ending.
        first.Kill();
        await first.WaitForExitAsync().WaitAsync(Bound);
        var third = await Run("--headless", "--frames", "10");
        Assert.Equal(0, third.ExitCode);
        Assert.True(File.Exists(JitProfile));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task A_logout_or_shutdown_signal_saves_and_quits_as_the_close_button_does(string signal)
    {
        AcceptPrivacy();
        var game = await Playing();

        // Taken before the signal goes out, so a save made in answer to it cannot carry an earlier
        // time.
        var sent = DateTime.UtcNow;
        // Process.Kill cannot choose a signal, so the kill command sends it.
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync().WaitAsync(Bound);
        }

        await game.WaitForExitAsync().WaitAsync(Bound);
        Assert.Equal(0, game.ExitCode);
        Assert.True(LastSaved() >= sent, $"last save {LastSaved():O}, signal sent {sent:O}");
    }

    [Fact]
    public async Task An_unreadable_database_is_kept_aside_and_the_game_starts_with_a_new_one()
    {
        var damaged = new byte[30_000];
        // The fixed seed gives the same damage in every run.
        new Random(16).NextBytes(damaged);
        File.WriteAllBytes(Database, damaged);

        var run = await Run("--headless", "--frames", "30");

        Assert.Equal(0, run.ExitCode);
        var kept = Assert.Single(Directory.GetFiles(_folder, "preferences.damaged-*.db"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Contains(kept, run.Errors, StringComparison.Ordinal);
        // Opening it is the check: a constructor that throws fails the test.
        using var fresh = new SqlitePreferenceStore(Database);
    }

    [Fact]
    public async Task A_folder_that_cannot_be_written_is_named_in_the_message_and_nothing_starts()
    {
        // The kernel's own folders take no new files, whoever asks.
        var run = await Run("--headless", "--frames", "10", "--data-dir", "/sys/voidmarch-settlers-test");

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("/sys/voidmarch-settlers-test", run.Errors, StringComparison.Ordinal);
        Assert.Contains("cannot be written", run.Errors, StringComparison.Ordinal);
    }

    private string Database => Path.Combine(_folder, "preferences.db");

    private string JitProfile => Path.Combine(_folder, "startup.jitprofile");

    private void AcceptPrivacy()
    {
        using var store = new SqlitePreferenceStore(Database);
        store.SetInt(AcceptPrivacyKey, 1);
    }

    private DateTime LastSaved()
    {
        using var store = new SqlitePreferenceStore(Database);
        var list = JsonNode.Parse(store.GetString(SaveListKey))!.AsArray();
        // The last entry is taken as the newest. Its time is turned into UTC to compare with
        // DateTime.UtcNow.
        return list[^1]!["SavedTime"]!.GetValue<DateTime>().ToUniversalTime();
    }

    /// <summary>A copy of the game playing on the folder, without end until it is stopped.</summary>
    private async Task<Process> Playing()
    {
        var game = Start("--headless", "--frames", "2000000000");
        // Errors are read and dropped so that their pipe cannot fill up and block the game.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        // A null line means the output has closed, so the loop ends and the exception below is
        // thrown.
        while (await game.StandardOutput.ReadLineAsync().WaitAsync(Bound) is { } line)
        {
            if (line.StartsWith("First gameplay frame", StringComparison.Ordinal))
            {
                // Keep the pipe drained, or a chatty game would block on it.
                _ = game.StandardOutput.ReadToEndAsync();
                return game;
            }
        }

        throw new InvalidOperationException($"The game ended before it played (exit code {game.ExitCode})");
    }

    private async Task<(int ExitCode, string Errors)> Run(params string[] arguments)
    {
        var run = Start(arguments);
        // Both pipes are read before waiting for the exit; a full one would block the game and it
        // would never end.
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        await run.WaitForExitAsync().WaitAsync(Bound);
        await output;
        return (run.ExitCode, await errors);
    }

    private Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "VoidmarchSettlers.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // When the caller names no folder, the test's temporary one is passed, which keeps the run
        // away from the default data folder.
        if (!arguments.Contains("--data-dir"))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(_folder);
        }

        var process = Process.Start(start)!;
        _started.Add(process);
        return process;
    }
}
