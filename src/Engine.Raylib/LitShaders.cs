/*
 * Maps a material to the shader variant its draw needs and hands out that program, compiled on the
 * first request and kept until disposal.
 */
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>The lit shader programs, each built the first time a draw needs its features.</summary>
internal sealed class LitShaders : IDisposable
{
    /// <summary>
    /// The flag value is the index: 1 | 2 | 4 is 7, so eight slots cover each combination.
    /// </summary>
    private readonly LitShader?[] _programs = new LitShader?[(int)(LitFeatures.Emission | LitFeatures.Layer | LitFeatures.Shell) + 1];

    public static LitFeatures FeaturesOf(Material material)
    {
        if (material.Shading == MaterialShading.LitShell)
        {
            return LitFeatures.Shell;
        }

        var features = material.EmissionTexture is null ? LitFeatures.None : LitFeatures.Emission;
        return material.Layer?.Texture is null ? features : features | LitFeatures.Layer;
    }

    public LitShader Get(LitFeatures features) => _programs[(int)features] ??= new LitShader(features);

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program?.Dispose();
        }
    }
}
