namespace Engine.World.Procedural;

/// <summary>
/// One set of the <see cref="PlanetTextureLibrary"/> and who holds it: the library while it keeps the set, and each
/// planet that wears it or waits for it. The textures are released once none holds them, so a set the library drops
/// stays on the GPU for as long as a planet still draws it.
/// </summary>
internal sealed class SharedPlanetTextures(PlanetStyle style, int width, Task<PlanetTextureSet> set)
{
    private readonly Lock _gate = new();
    private int _claims;
    private bool _kept = true;
    private bool _released;

    public PlanetStyle Style { get; } = style;

    public int Width { get; } = width;

    public Task<PlanetTextureSet> Set { get; } = set;

    public void Claim()
    {
        lock (_gate)
        {
            _claims++;
        }
    }

    /// <summary>Ends one claim; each <see cref="Claim"/> is ended once.</summary>
    public void Unclaim()
    {
        lock (_gate)
        {
            _claims--;
            ReleaseWhenUnheld();
        }
    }

    /// <summary>The library keeps the set no more.</summary>
    public void Drop()
    {
        lock (_gate)
        {
            _kept = false;
            ReleaseWhenUnheld();
        }
    }

    // A set still being made when the last hold ends was never handed to a planet, so it never reached the GPU.
    private void ReleaseWhenUnheld()
    {
        if (!_kept && _claims == 0 && !_released && Set.IsCompletedSuccessfully)
        {
            _released = true;
            Set.Result.Release();
        }
    }
}
