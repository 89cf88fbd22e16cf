using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Templates;
using VS2.Feature.Context;
using VS2.Audio;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using ZanKit.Utils;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

/// <summary>
/// Where gained resources fly: any view asks with <see cref="EventShowFlyingRes"/> on the game bus, and the amount
/// is split over a handful of icons, each on its own curve and time to the target.
/// </summary>
public sealed partial class UiResFlyingCanvas : ZanView
{
    /// <summary>The shortest flight of an icon, in seconds.</summary>
    public static float DurationMin
    {
        get => FlyingResTuning.Current.DurationMin;
        set => FlyingResTuning.Current.DurationMin = value;
    }

    /// <summary>The longest flight of an icon, in seconds.</summary>
    public static float DurationMax
    {
        get => FlyingResTuning.Current.DurationMax;
        set => FlyingResTuning.Current.DurationMax = value;
    }

    private const int GemRowId = 8;
    private const int ScienceRowId = 7;

    /// <summary>Icons fly above the pop-ups (materials spent in one fly inside it) and below the toasts.</summary>
    public const int FlightCanvasOrder = 200;

    private static readonly Vector2 Centre = new(0.5f);

    [NotCloned]
    private Canvas? _flightCanvas;

    /// <summary>The rectangle the icons fly in.</summary>
    [TemplateRef]
    public RectTransform TransResParent { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Listen<EventShowFlyingRes>(game, HandleShowFlyingRes);
    }

    /// <summary>
    /// Splits <paramref name="amount"/> over at most <paramref name="maxNum"/> icons that fly from
    /// <paramref name="spawnPosition"/> to <paramref name="targetPos"/> (both local to <paramref name="parent"/>):
    /// one icon per whole share, the last one taking what is left.
    /// </summary>
    public static void ShowFlyingRes(SDR res, double amount, Vector3 spawnPosition, Vector3 targetPos, Transform parent, int maxNum)
    {
        ArgumentNullException.ThrowIfNull(res);
        ArgumentNullException.ThrowIfNull(parent);
        if (amount <= 0)
        {
            return;
        }

        var n = Math.Min(amount, maxNum);
        var share = amount / n;
        var remaining = amount;
        for (var k = 0; k < n; k++)
        {
            var icon = CreateInstance<UiFlyingRes>();
            var rect = PinnedPlacement.Pin(icon, parent.SceneObject, Centre, Centre);
            rect.LocalPosition = new Vector3(spawnPosition.X, spawnPosition.Y, 0f);
            var iconAmount = k >= n - 1 ? remaining : share;
            icon.SetupView(res, iconAmount, targetPos, ZanRandom.Range(DurationMin, DurationMax));
            remaining -= iconAmount;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _flightCanvas = UiBuilder.Canvas("FlyingResCanvas", FlightCanvasOrder);
        _flightCanvas.SceneObject.AddComponent<UiCanvasScalerAdapter>();
        TransResParent.SceneObject.SetParent(_flightCanvas.SceneObject);
        TransResParent.StretchToParent();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _flightCanvas?.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        _flightCanvas?.SceneObject.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (_flightCanvas is { SceneObject.IsDestroyed: false })
        {
            SceneObject.Destroy(_flightCanvas.SceneObject);
        }

        base.OnDestroy();
    }

    private void HandleShowFlyingRes(EventShowFlyingRes e)
    {
        PlaySound(e.Res);
        var spawn = TransResParent.ScreenToLocal(UiSpace.ToScreen(e.SpawnPos, e.SpawnSpace));
        var destination = TransResParent.ScreenToLocal(UiSpace.ToScreen(e.DestPos, e.DestSpace));
        ShowFlyingRes(e.Res, e.Amount, new Vector3(spawn, 0f), new Vector3(destination, 0f), TransResParent, Global.FLY_RES_MAX_AMOUNT);
    }

    // The rows' ids are fixed: 8 is gems, 7 science; everything else, cards too, sounds like energy.
    private static void PlaySound(SDR res)
    {
        switch (res.Id)
        {
            case GemRowId:
                AudioManager.PlaySfxResGem();
                break;
            case ScienceRowId:
                AudioManager.PlaySfxResSci();
                break;
            default:
                AudioManager.PlaySfxResEnergy();
                break;
        }
    }
}
