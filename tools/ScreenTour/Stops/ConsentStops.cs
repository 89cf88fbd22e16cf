namespace ScreenTour.Stops;

/// <summary>The first start: the consent question over the loading screen, answered as a player would.</summary>
internal sealed class ConsentStops : ITourStops
{
    public TourStage Stage => TourStage.Start;

    public void Add(Tour tour)
    {
        tour.WaitFor("UiPrivacyPopView/Agree")
            .CheckLanguage()
            .Wait(20)
            .Capture("consent")
            .Tap("UiPrivacyPopView/Agree");
    }
}
