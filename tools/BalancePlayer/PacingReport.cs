using System.Globalization;
using System.Text;

namespace BalancePlayer;

/// <summary>The pacing of one run as a markdown page: the targets first, then every planet.</summary>
public static class PacingReport
{
    public static string Write(IReadOnlyList<PlanetReached> reached, PlaySchedule schedule, bool finished, int lastPlanet)
    {
        var text = new StringBuilder();
        text.AppendLine("# Pacing of the balance player");
        text.AppendLine();
        text.AppendLine(Invariant($"Written by tools/BalancePlayer: a new game over the shipped tables, the real model ticked at 20 Hz in simulated time. Sessions of {schedule.Session.TotalMinutes:0} min of active play, {schedule.Break.TotalMinutes:0} min away between them (paid by the offline replay, which credits at most its cap). The player collects, buys the best-value upgrade, upgrades species, claims quests and moves on as soon as it can; no ads, no purchases, no boxes opened, no expeditions."));
        text.AppendLine();
        text.AppendLine("Written again with `dotnet run --project tools/BalancePlayer -- docs/balance` (about five minutes); the test `ShortPacingTests` plays the first planets of the same run.");
        text.AppendLine();
        text.AppendLine("The plot `pacing.png`: planets across, hours up on a log scale (a line at 0.01, 0.1, 1, 10, 100 and 1000 h), active play blue, time since the start orange.");
        text.AppendLine();
        text.AppendLine(finished ? Invariant($"The run reached planet {lastPlanet} and finished its quests.") : Invariant($"The run did NOT finish planet {lastPlanet}; it stopped on planet {reached[^1].Planet}."));
        text.AppendLine();
        text.AppendLine("| target | measured |");
        text.AppendLine("|---|---|");
        if (Find(reached, 2) is { } first)
        {
            text.AppendLine(Invariant($"| first prestige after 3 to 8 min of active play | {first.ActiveHours * 60:0.0} min |"));
        }

        if (Find(reached, 5) is { } fifth)
        {
            text.AppendLine(Invariant($"| planet 5 reached | {fifth.ActiveHours:0.00} h active, {fifth.TotalHours:0.00} h since the start |"));
        }

        if (Find(reached, 10) is { } tenth)
        {
            text.AppendLine(Invariant($"| planet 10 within about 3 h | {tenth.ActiveHours:0.00} h active, {tenth.TotalHours:0.00} h since the start |"));
        }

        if (Find(reached, lastPlanet + 1) is { } end)
        {
            text.AppendLine(Invariant($"| the last planet done | {end.ActiveHours:0.0} h active, {end.TotalHours:0.0} h ({end.TotalHours / 24:0.0} days) since the start |"));
        }

        var (longest, longestHours) = Longest(reached);
        text.AppendLine(Invariant($"| no planet needing more than about a day | longest: planet {longest}, {longestHours:0.0} h since it was reached |"));
        text.AppendLine();
        text.AppendLine("| planet | reached after active h | reached after total h | active h on the planet before |");
        text.AppendLine("|---:|---:|---:|---:|");
        for (var i = 0; i < reached.Count; i++)
        {
            var spent = i == 0 ? 0 : reached[i].ActiveHours - reached[i - 1].ActiveHours;
            var planet = reached[i].Planet > lastPlanet ? Invariant($"{lastPlanet} done") : reached[i].Planet.ToString(CultureInfo.InvariantCulture);
            text.AppendLine(Invariant($"| {planet} | {reached[i].ActiveHours:0.00} | {reached[i].TotalHours:0.00} | {spent:0.00} |"));
        }

        return text.ToString();
    }

    public static PlanetReached? Find(IReadOnlyList<PlanetReached> reached, int planet)
    {
        foreach (var entry in reached)
        {
            if (entry.Planet == planet)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The planet that took longest from arrival to the next arrival, in time since the start.</summary>
    public static (int Planet, double Hours) Longest(IReadOnlyList<PlanetReached> reached)
    {
        var planet = 0;
        var hours = 0.0;
        for (var i = 1; i < reached.Count; i++)
        {
            var spent = reached[i].TotalHours - reached[i - 1].TotalHours;
            if (spent > hours)
            {
                hours = spent;
                planet = reached[i - 1].Planet;
            }
        }

        return (planet, hours);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
