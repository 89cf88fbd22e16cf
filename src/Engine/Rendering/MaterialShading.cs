namespace Engine.Rendering;

/// <summary>How a material takes light.</summary>
public enum MaterialShading
{
    /// <summary>Texture times colour.</summary>
    Unlit,

    /// <summary>Lit by the sun: diffuse with a soft terminator and an atmosphere rim.</summary>
    Lit,

    /// <summary>Unlit and added to what is behind.</summary>
    Additive,

    /// <summary>
    /// The shell of the material's <see cref="Material.Layer"/> (a unit sphere in its own space), lit and translucent:
    /// only its rim beyond the sphere it wraps is drawn, since that sphere draws the rest of the layer.
    /// </summary>
    LitShell,
}
