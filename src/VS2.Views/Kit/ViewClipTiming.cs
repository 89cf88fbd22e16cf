using ZanKit.Core;

namespace VS2.Views.Kit;

/// <summary>
/// How long the views' clips last in this run: as authored, or (in tests) all the same length, so a test steps
/// a known number of frames to the end of any clip.
/// </summary>
public sealed class ViewClipTiming
{
    public static ViewClipTiming Current => ZanRun.Get<ViewClipTiming>();

    /// <summary>The length every clip takes instead of its own; null keeps the authored lengths.</summary>
    public float? FixedLength { get; set; }

    public float Length(float authored) => FixedLength ?? authored;
}
