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
}
