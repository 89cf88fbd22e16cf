namespace ScreenTour;

/// <summary>When a family of stops plays; families of one stage play in the order of their class names.</summary>
internal enum TourStage
{
    /// <summary>The first start, before the game: consent over the loading screen.</summary>
    Start,

    /// <summary>The new game's tutorial, played first: the families after it find it done.</summary>
    Tutorial,

    /// <summary>The game itself: each family begins on the gameplay screen with no pop-up open and leaves it so.</summary>
    Gameplay,

    /// <summary>Developer scenes, after the game: each family opens its own scene.</summary>
    Developer,
}
