/*
 * Writes the markdown page that compares a run on the default schedule with a nonstop one. Both
 * arrive as lists of arrivals in order of time, with hours counted since the start, so the time
 * spent on a planet is the difference between its entry and the next. Write puts the targets
 * first, using Find, Longest and ActiveHoursOn, and then one table row per arrival. Finishing the
 * last planet shows up as an entry for lastPlanet + 1. Number formatting goes through the
 * invariant culture, so the page does not change with the machine's language.
 */
using System.Globalization;
using System.Text;

namespace BalancePlayer;

/// <summary>The pacing of the two runs as a markdown page: the targets first, then every planet.</summary>
public static class PacingReport
{
    /// <summary>Planets of the mid-game and of the end, whose lengths the report compares.</summary>
    public const int MidGameFirst = 30;
    /// <summary>
    /// Both ends count, so a run that got past planet 50 gives 21 mid-game lengths.
    /// </summary>
    public const int MidGameLast = 50;
    /// <summary>
    /// The end stretch runs from here to lastPlanet. A run that never left planet 69 has no length
    /// in it, and its cell says "not reached".
    /// </summary>
    public const int EndFirst = 69;

    /// <summary>
    /// An unfinished run needs at least one entry, because its outcome line names the last planet
    /// reached.
    /// </summary>
    public static string Write(
        IReadOnlyList<PlanetReached> reached, PlaySchedule schedule, bool finished,
        IReadOnlyList<PlanetReached> nonstop, bool nonstopFinished, int lastPlanet)
    {
        var text = new StringBuilder();
        text.AppendLine("# Pacing of the balance player");
        text.AppendLine();
        // Just the session and break lengths are filled in from the schedule. The tick rate, the
        // player's habits and the sentences below are fixed text and must be edited by hand when
        // the program changes.
        text.AppendLine(Invariant($"Written by tools/BalancePlayer: a new game over the shipped tables, the real model ticked at 20 Hz in simulated time, played twice. The default schedule plays sessions of {schedule.Session.TotalMinutes:0} min of active play with {schedule.Break.TotalMinutes:0} min away between them (paid by the offline replay, which credits at most its cap); nonstop play never leaves the game, so it earns nothing offline and every hour is active. The player collects, buys the best-value upgrade, upgrades species, claims quests and moves on as soon as it can; no ads, no purchases, no boxes opened, no expeditions."));
        text.AppendLine();
        text.AppendLine("Written again with `dotnet run --project tools/BalancePlayer -c Release -- docs/balance` (about two minutes); the test `ShortPacingTests` plays the first ten planets of the default schedule.");
        text.AppendLine();
        text.AppendLine("The plot `pacing.png`: the planet reached across, hours up on a log scale; the default schedule's active play blue and its time since the start orange, nonstop play green.");
        text.AppendLine();
        text.AppendLine(Outcome("The default schedule", reached, finished, lastPlanet));
        text.AppendLine(Outcome("Nonstop play", nonstop, nonstopFinished, lastPlanet));
        text.AppendLine();
        text.AppendLine("| target | default schedule | nonstop |");
        text.AppendLine("|---|---|---|");
        // The first prestige is the arrival on planet 2, hence the 2.
        text.AppendLine(Invariant($"| first prestige after 3 to 8 min of active play | {Minutes(reached, 2)} | {Minutes(nonstop, 2)} |"));
        // The default run shows active and total time. Nonstop play has no breaks, so its active
        // hours say it all.
        text.AppendLine(Invariant($"| planet 5 reached | {Reached(reached, 5)} | {Hours(nonstop, 5)} |"));
        text.AppendLine(Invariant($"| planet 10 within about 3 h | {Reached(reached, 10)} | {Hours(nonstop, 10)} |"));
        text.AppendLine(Invariant($"| the last planet done | {Reached(reached, lastPlanet + 1)} | {Hours(nonstop, lastPlanet + 1)} |"));
        var (longest, longestHours) = Longest(reached);
        var (longestNonstop, longestNonstopHours) = Longest(nonstop);
        // Compares total time, breaks included, while the next row compares active time.
        text.AppendLine(Invariant($"| no planet needing more than about a day | planet {longest}, {longestHours:0.0} h since it was reached | planet {longestNonstop}, {longestNonstopHours:0.0} h |"));
        text.AppendLine(Invariant($"| planets {EndFirst}–{lastPlanet} within a few times a mid-game planet ({MidGameFirst}–{MidGameLast}) | {EndToMid(reached, lastPlanet)} | {EndToMid(nonstop, lastPlanet)} |"));
        text.AppendLine();
        text.AppendLine("| planet | default: reached after active h | reached after total h | active h on the planet before | nonstop: reached after h | h on the planet before |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|");
        // The runs may stop at different planets; the longer one sets the number of rows and the
        // other leaves its cells blank.
        var planets = Math.Max(reached.Count, nonstop.Count);
        for (var i = 0; i < planets; i++)
        {
            // Cells are matched by index, not by planet number, so both lists must start on the
            // same planet and skip none.
            var planet = i < reached.Count ? reached[i].Planet : nonstop[i].Planet;
            // The entry past the last planet is the moment the game was done, so it is not shown
            // as a planet number.
            var name = planet > lastPlanet ? Invariant($"{lastPlanet} done") : planet.ToString(CultureInfo.InvariantCulture);
            text.AppendLine(Invariant($"| {name} | {Cell(reached, i, r => r.ActiveHours)} | {Cell(reached, i, r => r.TotalHours)} | {Spent(reached, i)} | {Cell(nonstop, i, r => r.ActiveHours)} | {Spent(nonstop, i)} |"));
        }

        return text.ToString();
    }

    /// <summary>
    /// Gives the first entry for the planet, or null if the run did not get there, which callers
    /// print as "not reached".
    /// </summary>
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
        // With fewer than two entries these starting values are returned: planet 0 and 0 hours.
        var planet = 0;
        var hours = 0.0;
        for (var i = 1; i < reached.Count; i++)
        {
            var spent = reached[i].TotalHours - reached[i - 1].TotalHours;
            // A strict comparison keeps the earlier planet on a tie. Arrivals on planets 1 to 4 at
            // 0, 1, 5 and 6 h give lengths 1, 4 and 1, so the result is planet 2 with 4 h.
            if (spent > hours)
            {
                hours = spent;
                // The time between two arrivals belongs to the planet that was left, the earlier
                // entry.
                planet = reached[i - 1].Planet;
            }
        }

        return (planet, hours);
    }

    /// <summary>Active hours spent on each planet from <paramref name="first"/> to <paramref name="last"/> that the run finished.</summary>
    public static List<double> ActiveHoursOn(IReadOnlyList<PlanetReached> reached, int first, int last)
    {
        var hours = new List<double>();
        for (var i = 1; i < reached.Count; i++)
        {
            // The last entry has no successor, so the planet a run stopped on is left out.
            var planet = reached[i - 1].Planet;
            if (planet >= first && planet <= last)
            {
                hours.Add(reached[i].ActiveHours - reached[i - 1].ActiveHours);
            }
        }

        return hours;
    }

    private static string EndToMid(IReadOnlyList<PlanetReached> reached, int lastPlanet)
    {
        var mid = ActiveHoursOn(reached, MidGameFirst, MidGameLast);
        var end = ActiveHoursOn(reached, EndFirst, lastPlanet);
        if (mid.Count == 0 || end.Count == 0)
        {
            return "not reached";
        }

        mid.Sort();
        // The list must be sorted first. With 21 lengths this is index 10, the true middle; with
        // an even count it is the upper of the two middle values.
        var median = mid[mid.Count / 2];
        return Invariant($"longest {end.Max():0.00} h active, {end.Max() / median:0.0}× the mid-game median of {median:0.00} h");
    }

    private static string Outcome(string run, IReadOnlyList<PlanetReached> reached, bool finished, int lastPlanet) => finished
        ? Invariant($"{run} reached planet {lastPlanet} and finished its quests.")
        : Invariant($"{run} did NOT finish planet {lastPlanet}; it stopped on planet {reached[^1].Planet}.");

    private static string Minutes(IReadOnlyList<PlanetReached> reached, int planet) =>
        Find(reached, planet) is { } entry ? Invariant($"{entry.ActiveHours * 60:0.0} min") : "not reached";

    private static string Reached(IReadOnlyList<PlanetReached> reached, int planet) => Find(reached, planet) is { } entry
        ? Invariant($"{entry.ActiveHours:0.00} h active, {Days(entry.TotalHours)} since the start")
        : "not reached";

    private static string Hours(IReadOnlyList<PlanetReached> reached, int planet) =>
        Find(reached, planet) is { } entry ? Days(entry.ActiveHours) : "not reached";

    /// <summary>
    /// From 24 h on, days are added in brackets: 36 gives "36.00 h (1.5 days)".
    /// </summary>
    private static string Days(double hours) =>
        hours >= 24 ? Invariant($"{hours:0.00} h ({hours / 24:0.0} days)") : Invariant($"{hours:0.00} h");

    private static string Cell(IReadOnlyList<PlanetReached> reached, int index, Func<PlanetReached, double> hours) =>
        index < reached.Count ? hours(reached[index]).ToString("0.00", CultureInfo.InvariantCulture) : "";

    private static string Spent(IReadOnlyList<PlanetReached> reached, int index)
    {
        if (index >= reached.Count)
        {
            return "";
        }

        // The first entry has no planet before it and shows 0.00; later ones show the active hours
        // since the previous arrival.
        var hours = index == 0 ? 0 : reached[index].ActiveHours - reached[index - 1].ActiveHours;
        return hours.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The parameter must stay a FormattableString: as a plain string, the text would already be
    /// formatted in the machine's culture before it got here, with decimal commas in some.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
