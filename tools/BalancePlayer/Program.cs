using BalancePlayer;

// Plays a new game to the last planet (or the planet given second), once on the default schedule and once nonstop,
// and writes the pacing report and its plot into the given folder.
var output = args.Length > 0 ? args[0] : Path.Combine("docs", "balance");
ZanKit.Services.ZanServices.LogService = new ZanKit.Services.Logging.ConsoleLog { LogLevel = ZanKit.Services.Logging.Level.Error };
var last = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
var (scheduled, finished) = await Play(PlaySchedule.Default);
var (nonstop, nonstopFinished) = await Play(PlaySchedule.Nonstop);
last = last > 0 ? last : VS2.Infos.SDPlanet.All().Count;
var report = PacingReport.Write(scheduled, PlaySchedule.Default, finished, nonstop, nonstopFinished, last);
Directory.CreateDirectory(output);
File.WriteAllText(Path.Combine(output, "pacing.md"), report);
File.WriteAllBytes(Path.Combine(output, "pacing.png"), PacingPlot.Draw(scheduled, nonstop, last));
Console.WriteLine(report);
return finished && nonstopFinished ? 0 : 1;

async Task<(IReadOnlyList<PlanetReached> Reached, bool Finished)> Play(PlaySchedule schedule)
{
    var data = Path.Combine(Path.GetTempPath(), "voidmarch-balance-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(data);
    try
    {
        var run = new PacingRun(schedule) { Progress = r => Console.Error.WriteLine($"{r}") };
        await run.Start(data);
        var done = last > 0 ? run.PlayUntilReached(last, activeHoursLimit: 2000) : run.PlayToTheEnd(activeHoursLimit: 2000);
        return (run.Reached, done);
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}
