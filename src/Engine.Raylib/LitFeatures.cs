namespace Engine.Raylib;

/// <summary>What a lit draw adds to plain sunlight; each set is its own shader program.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,

    /// <summary>The material's emission texture added over the sunlit colour.</summary>
    Emission = 1,

    /// <summary>The material's sphere layer blended over, in the same pass.</summary>
    Layer = 2,

    /// <summary>Only a sphere layer's own shell (its rim beyond the sphere).</summary>
    Shell = 4,
}
