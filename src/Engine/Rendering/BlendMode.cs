namespace Engine.Rendering;

public enum BlendMode
{
    /// <summary>Straight alpha over what is behind.</summary>
    Alpha,

    /// <summary>Adds light: glows, sparks, streams.</summary>
    Additive,
}
