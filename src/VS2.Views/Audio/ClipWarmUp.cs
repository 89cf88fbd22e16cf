using Engine.Audio;

namespace VS2.Audio;

/// <summary>Renders generated clips on a worker thread before a device first plays them, so that play does not stall a frame.</summary>
internal static class ClipWarmUp
{
    public static void Start(IReadOnlyList<AudioClip> clips) => _ = Task.Run(() =>
    {
        foreach (var clip in clips)
        {
            _ = clip.Samples;
        }
    });
}
