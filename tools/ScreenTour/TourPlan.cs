using ZanKit.Services.Localization;

namespace ScreenTour;

/// <summary>
/// Every family of stops in this assembly, by stage and then by name, written into one tour. The tour waits for the
/// gameplay screen before the game's families and checks after each that it was left without a pop-up open.
/// </summary>
internal static class TourPlan
{
    public static IReadOnlyList<ITourStops> Families(IReadOnlyCollection<string>? only)
    {
        var families = typeof(TourPlan).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ITourStops).IsAssignableFrom(t))
            .Select(t => (ITourStops)Activator.CreateInstance(t)!)
            .Where(f => f.Stage is TourStage.Start or TourStage.Tutorial || only is null || only.Contains(Name(f)))
            .OrderBy(f => f.Stage)
            .ThenBy(Name, StringComparer.Ordinal)
            .ToList();
        if (only is not null && only.FirstOrDefault(o => !families.Exists(f => Name(f) == o)) is { } unknown)
        {
            throw new ArgumentException($"No family of stops is named '{unknown}'");
        }

        return families;
    }

    public static Tour Build(IReadOnlyList<ITourStops> families, SystemLanguage language)
    {
        var tour = new Tour(language);
        var stage = TourStage.Start;
        foreach (var family in families)
        {
            if (stage == TourStage.Start && family.Stage != TourStage.Start)
            {
                tour.BeginFamily("start");
                tour.WaitUntil("the gameplay screen is shown", GameScreens.GameplayShown);
            }

            stage = family.Stage;
            tour.BeginFamily(Name(family));
            family.Add(tour);
            if (family.Stage == TourStage.Gameplay)
            {
                tour.WaitUntil($"the gameplay screen is back without a pop-up after {Name(family)}",
                    () => GameScreens.GameplayShown() && GameScreens.NoPopUpOpen(), timeoutFrames: 120);
            }
        }

        return tour;
    }

    /// <summary>A family's name: its class name without "Stops" ("Gallery" for GalleryStops).</summary>
    public static string Name(ITourStops family)
    {
        var name = family.GetType().Name;
        return name.EndsWith("Stops", StringComparison.Ordinal) ? name[..^"Stops".Length] : name;
    }
}
