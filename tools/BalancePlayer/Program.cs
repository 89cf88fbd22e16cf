using BalancePlayer;

// Plays a new game to the last planet (or the planet given second) and writes the pacing report and its plot into the given folder.
var output = args.Length > 0 ? args[0] : Path.Combine("docs", "balance");
var data = Path.Combine(Path.GetTempPath(), "voidmarch-balance-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);
ZanKit.Services.ZanServices.LogService = new ZanKit.Services.Logging.ConsoleLog { LogLevel = ZanKit.Services.Logging.Level.Warning };
try
{
    var run = new PacingRun(PlaySchedule.Default) { Progress = r => Console.Error.WriteLine($"{r}") };
    await run.Start(data);
    var last = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : VS2.Infos.SDPlanet.All().Count;
    var finished = args.Length > 1 ? run.PlayUntilReached(last, activeHoursLimit: 2000) : run.PlayToTheEnd(activeHoursLimit: 2000);
    Directory.CreateDirectory(output);
    File.WriteAllText(Path.Combine(output, "pacing.md"), PacingReport.Write(run.Reached, PlaySchedule.Default, finished, last));
    File.WriteAllBytes(Path.Combine(output, "pacing.png"), PacingPlot.Draw(run.Reached, last));
    Console.WriteLine(PacingReport.Write(run.Reached, PlaySchedule.Default, finished, last));
    return finished ? 0 : 1;
}
finally
{
    Directory.Delete(data, recursive: true);
}
