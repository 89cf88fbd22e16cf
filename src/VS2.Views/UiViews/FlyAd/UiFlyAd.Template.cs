using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.FlyAd;

public sealed partial class UiFlyAd : IViewTemplate<UiFlyAd>
{
    /// <summary>A flight's length: shorter than the shortest wait between two pods, so two never fly at once.</summary>
    public const float FlightSeconds = 20f;

    private const string BalloonName = "Balloon";
    private const float TapSeconds = 0.5f;
    private static readonly Vector2 BalloonSize = new(220, 220);

    /// <summary>Over the whole parent, taking no taps but on the pod itself, which starts off one side of the screen.</summary>
    public static UiFlyAd BuildTemplate()
    {
        var root = new SceneObject(nameof(UiFlyAd), null, new RectTransform());
        var balloon = UiBuilder.Box(root, BalloonName, Anchor.MiddleCenter, new Vector2(-2000, 0), BalloonSize);
        var image = UiBuilder.Image(balloon, Color.White, SpriteHelper.SpriteUiByPath(InterfaceIcons.FlyBonusPod), raycast: true);
        balloon.SceneObject.AddComponent<CanvasGroup>();
        var button = balloon.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        root.AddComponent<Animator>().Controller = Clips();
        var view = root.AddComponent<UiFlyAd>();
        view.BtnCollect = button;
        view.ImgBalloon = image;
        return view;
    }

    // Two drifts across the screen between the quest rows and an open panel's top, each bobbing on its way and ending
    // off the far side, and the tap's quick rise.
    private static AnimatorController Clips()
    {
        var edge = UiMetrics.ReferenceWidth / 2 + BalloonSize.X;
        var tap = ViewClipTiming.Current.Length(TapSeconds);
        return new AnimatorController()
            .State(Drift(nameof(EAniName.Move0), -edge, edge, 170f))
            .State(Drift(nameof(EAniName.Move1), edge, -edge, 100f))
            .State(new AnimationClip(nameof(EAniName.Tap), tap)
                .LocalScale(BalloonName, new Keyframe<Vector3>(0f, Vector3.One, Ease.OutQuad), new Keyframe<Vector3>(tap, new Vector3(1.4f, 1.4f, 1f)))
                .Alpha(BalloonName, new Keyframe<float>(0f, 1f), new Keyframe<float>(tap, 0f))
                .EndEvent(AniEventFinished));
    }

    private static AnimationClip Drift(string name, float fromX, float toX, float y)
    {
        const int steps = 8;
        var keys = new Keyframe<Vector2>[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            keys[i] = new Keyframe<Vector2>(t * FlightSeconds, new Vector2(fromX + (toX - fromX) * t, y + (i % 2 == 0 ? 0f : 40f)), Ease.InOutQuad);
        }

        return new AnimationClip(name, FlightSeconds).AnchoredPosition(BalloonName, keys).EndEvent(AniEventFinished);
    }
}
