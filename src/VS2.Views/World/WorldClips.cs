using Engine.Motion;
using VS2.Views.Kit;

namespace VS2.Views.World;

/// <summary>How the world's clips are timed in this run: as authored, or all of one length when the run fixes it (tests).</summary>
public static class WorldClips
{
    /// <summary>An animator playing a clip authored at <paramref name="authoredSeconds"/> in the length this run gives clips.</summary>
    public static Animator Timed(Animator animator, float authoredSeconds)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Speed = authoredSeconds / ViewClipTiming.Current.Length(authoredSeconds);
        return animator;
    }
}
