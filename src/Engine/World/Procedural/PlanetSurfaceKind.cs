namespace Engine.World.Procedural;

public enum PlanetSurfaceKind
{
    /// <summary>Oceans, continents with relief, ice caps.</summary>
    Terrestrial,

    /// <summary>Latitude bands stirred by turbulence.</summary>
    Gas,

    /// <summary>Dry relief with craters, no ocean.</summary>
    Barren,
}
