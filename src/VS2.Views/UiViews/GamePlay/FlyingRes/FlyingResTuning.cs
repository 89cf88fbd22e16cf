using Engine.Motion;
using ZanKit.Core;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

/// <summary>How the flying icons move, the same for every icon; testers tune it while the game runs, and it lasts until the process ends.</summary>
public sealed class FlyingResTuning : IOutlivesRestart
{
    public static FlyingResTuning Current => ZanRun.Get<FlyingResTuning>();

    /// <summary>The shortest and the longest flight, in seconds; each icon takes a time between them.</summary>
    public float DurationMin { get; set; } = 0.8f;

    public float DurationMax { get; set; } = 1.6f;

    public Ease AniEase { get; set; } = Ease.InOutQuad;

    /// <summary>How far (in hundreds of canvas units) the curve may bulge from its start.</summary>
    public float TangentRadius { get; set; } = 6f;

    /// <summary>The most turns an icon starts turned by, either way.</summary>
    public float MaxRotateCircle { get; set; } = 3f;
}
