using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// The base of the overlays that celebrate an upgrade over the detail pop-up that asked for it: its clip tells the
/// pop-up, through the overlay's own bus, when to lift the growing values and when to show the new level, then the
/// overlay closes itself. It takes no taps, so the pop-up beneath can still be closed while it plays; a pop-up that
/// has gone no longer listens, and the overlay plays out alone. Its burst centres on what was upgraded.
/// </summary>
public abstract class UiUpgradeAniView : ZanView
{
    public const string AniEventStartBuffAni = nameof(HandleAniEventStartBuffAni);
    public const string AniEventRefreshUiValue = nameof(HandleAniEventRefreshUiValue);
    public const string AniEventUpgradeFinished = nameof(HandleAniEventUpgradeFinished);

    private Vector2? _burstAt;

    [TemplateRef]
    public RectTransform TranBurst { get; set; } = null!;

    /// <summary>Centres the burst on a point of the screen (the picture of what was upgraded) once the overlay is laid out.</summary>
    public void PlaceBurstAt(Vector3 screenPoint) => _burstAt = new Vector2(screenPoint.X, screenPoint.Y);

    public void HandleAniEventStartBuffAni() => EmitEvent(new EventStartBuffAni());

    public void HandleAniEventRefreshUiValue() => EmitEvent(new EventRefreshUiValue());

    public void HandleAniEventUpgradeFinished() => Invoke(DestroyView, 0f);

    protected override void Awake()
    {
        base.Awake();
        var animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no animator");
        animator.SetEventHandler(AniEventStartBuffAni, _ => HandleAniEventStartBuffAni());
        animator.SetEventHandler(AniEventRefreshUiValue, _ => HandleAniEventRefreshUiValue());
        animator.SetEventHandler(AniEventUpgradeFinished, _ => HandleAniEventUpgradeFinished());
    }

    protected override void Start()
    {
        base.Start();
        if (_burstAt is { } point && Transform is RectTransform root)
        {
            root.EnsureLayout();
            TranBurst.AnchoredPosition = root.ScreenToLocal(point);
        }
    }

    /// <summary>
    /// The overlay's root over the whole canvas with its burst of <paramref name="burstSize"/> (faded as one by its
    /// canvas group) and the animator its clip goes on; the template adds what bursts, then <see cref="AddWord"/>.
    /// </summary>
    protected static (T View, RectTransform Burst, Animator Animator) BuildOverlay<T>(Vector2 burstSize)
        where T : UiUpgradeAniView, new()
    {
        var root = new SceneObject(typeof(T).Name, null, new RectTransform());
        ((RectTransform)root.Transform).StretchToParent();
        var burst = UiBuilder.Box(root, "Burst", Anchor.MiddleCenter, Vector2.Zero, burstSize);
        burst.SceneObject.AddComponent<CanvasGroup>();
        var view = root.AddComponent<T>();
        view.TranBurst = burst;
        return (view, burst, root.AddComponent<Animator>());
    }

    /// <summary>The word of the upgrade, last so it is drawn over the burst, as "Burst/Word" for the clip to move.</summary>
    protected static void AddWord(RectTransform burst, float width)
    {
        var word = UiBuilder.Box(burst.SceneObject, "Word", Anchor.MiddleCenter, Vector2.Zero, new Vector2(width, 90));
        var text = UiBuilder.Label(word, "", UiMetrics.TitleSize, UiPalette.AccentBright, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, "TEXT_HAVE_UPGRADED");
    }

    /// <summary>Time for the growing values to lift their new values.</summary>
    public sealed class EventStartBuffAni : ZanViewEvent;

    /// <summary>Time to show the upgraded values.</summary>
    public sealed class EventRefreshUiValue : ZanViewEvent;
}
