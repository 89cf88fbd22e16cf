namespace VS2.Audio;

/// <summary>How background music changes from one clip to the next.</summary>
public enum MusicTransition
{
    /// <summary>At once.</summary>
    Swift = 0,

    /// <summary>The old clip fades out, then the new one fades in.</summary>
    LinearFade = 1,

    /// <summary>The old clip fades out while the new one fades in on a second source.</summary>
    CrossFade = 2,
}
