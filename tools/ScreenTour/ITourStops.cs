namespace ScreenTour;

/// <summary>
/// The stops of one family of screens, in a file of its own under Stops/. Every class of this assembly that
/// implements it joins the tour by itself; nothing lists them.
/// </summary>
internal interface ITourStops
{
    TourStage Stage { get; }

    /// <summary>Adds the family's steps: the taps that reach each screen and a capture of it.</summary>
    void Add(Tour tour);
}
