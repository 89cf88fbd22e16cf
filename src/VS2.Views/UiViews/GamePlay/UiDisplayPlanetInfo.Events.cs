using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>The bar that names the planet on show and browses between the planets.</summary>
public sealed partial class UiDisplayPlanetInfo : ZanView
{
    /// <summary>Raised on the game's bus: show the planet one level below the one on show.</summary>
    public sealed class EventSwitchPrePlanet : ZanViewEvent;

    /// <summary>Raised on the game's bus: show the planet one level above the one on show.</summary>
    public sealed class EventSwitchNextPlanet : ZanViewEvent;

    /// <summary>Raised on the game's bus: go back to the planet being built.</summary>
    public sealed class EventSwitchCreatingPlanet : ZanViewEvent;

    /// <summary>Raised on the bar's own bus: the player opens the map of the planets made so far.</summary>
    public sealed class EventEnterPlanetMap : ZanViewEvent;

    /// <summary>Raised on the bar's own bus: the planet being built is back on show, and the map closes.</summary>
    public sealed class EventExitPlanetMap : ZanViewEvent;
}
