namespace ScreenTour.Stops;

/// <summary>The gameplay screen of a new game, once the planet has come in.</summary>
internal sealed class GameplayStops : ITourStops
{
    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.Wait(45)
            .Capture("gameplay");
    }
}
