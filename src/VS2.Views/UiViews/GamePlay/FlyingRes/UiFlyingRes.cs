using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Utils;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

/// <summary>
/// One flying icon: it spins back upright while it travels a curve that bulges to a random side of the straight
/// way to its target, then goes.
/// </summary>
public sealed partial class UiFlyingRes : ZanView
{
    public static Ease AniEase
    {
        get => FlyingResTuning.Current.AniEase;
        set => FlyingResTuning.Current.AniEase = value;
    }

    /// <summary>How far (in hundreds of canvas units) the curve may bulge from its start.</summary>
    public static float TangentRadius
    {
        get => FlyingResTuning.Current.TangentRadius;
        set => FlyingResTuning.Current.TangentRadius = value;
    }

    /// <summary>The most turns an icon starts turned by, either way.</summary>
    public static float MaxRotateCircle
    {
        get => FlyingResTuning.Current.MaxRotateCircle;
        set => FlyingResTuning.Current.MaxRotateCircle = value;
    }

    private const int PathPoints = 5;
    private const int PathResolution = 10;

    private SDR _sdR = null!;
    private double _amount;
    private Vector3 _start;
    private Vector3 _destination;

    /// <summary>Told the row and amount of every icon that reaches its target.</summary>
    public static event Action<SDR, double>? ActionFlyingComplete
    {
        add => ZanRun.Get<FlyingResNotices>().FlyingComplete += value;
        remove => ZanRun.Get<FlyingResNotices>().FlyingComplete -= value;
    }

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    public SDR SdR => _sdR;

    public double Amount => _amount;

    /// <summary>Starts the flight from where the icon stands to <paramref name="targetPos"/> (the parent's local space).</summary>
    public void SetupView(SDR res, double amount, Vector3 targetPos, float duration)
    {
        ArgumentNullException.ThrowIfNull(res);
        ImgIcon.Sprite = SpriteHelper.SpriteRIcon(res);
        _sdR = res;
        _amount = amount;
        _start = Transform.LocalPosition;
        _destination = new Vector3(targetPos.X, targetPos.Y, _start.Z);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, ZanRandom.Range(-1f, 1f) * 360f * MaxRotateCircle);

        var bulge = InsideUnitCircle() * TangentRadius * 100f;
        var control = _start + new Vector3(bulge, 0f);
        var path = Bezier.MakeBezierPoints(_start, _destination, control, _destination, PathPoints);

        // The Euler blend turns every whole turn the icon starts with, where the shortest way would barely move.
        Tweens.Sequence()
            .Append(Transform.LocalPathTo(path, duration, PathResolution).SetEase(AniEase))
            .Join(Transform.LocalEulerTo(Vector3.Zero, duration))
            .OnComplete(Arrive);
    }

    private void Arrive()
    {
        ZanRun.Get<FlyingResNotices>().FlyingComplete?.Invoke(_sdR, _amount);
        SceneObject.DestroyImmediate(SceneObject);
    }

    private static Vector2 InsideUnitCircle()
    {
        var angle = ZanRandom.Value01() * MathF.Tau;
        var radius = MathF.Sqrt(ZanRandom.Value01());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
