namespace Engine.World.Procedural;

public enum PlanetSurfaceKind
{
    /// <summary>Oceans, continents with relief, ice caps.</summary>
    Terrestrial,

    /// <summary>Latitude bands stirred by turbulence, with oval storms.</summary>
    Gas,

    /// <summary>Dry relief with craters, no ocean.</summary>
    Barren,

    /// <summary>Ice sheets split by dark cracks.</summary>
    Frozen,

    /// <summary>Dark crust over rivers of glowing lava.</summary>
    Molten,

    /// <summary>Dunes studded with clusters of glinting crystal.</summary>
    Crystalline,

    /// <summary>Plates split by glowing rifts, with lights scattered along them.</summary>
    Fractured,
}
