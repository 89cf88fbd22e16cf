using System.Globalization;
using Engine.Motion;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>
/// Tunes how the flying icons move while the game runs: the shortest and longest flight, the turns an icon starts
/// with, how far its curve bulges and its easing. A field takes a number of zero or more; anything else leaves the
/// value as it was.
/// </summary>
public sealed partial class DebugFlyResAni : UiBasePopView
{
    [TemplateRef]
    public InputField IfDurationMin { get; set; } = null!;

    [TemplateRef]
    public InputField IfDurationMax { get; set; } = null!;

    [TemplateRef]
    public InputField IfRotate { get; set; } = null!;

    [TemplateRef]
    public InputField IfTangentRadius { get; set; } = null!;

    [TemplateRef]
    public Dropdown DpEaseList { get; set; } = null!;

    public static DebugFlyResAni Popup()
    {
        var view = CreateInstance<DebugFlyResAni>();
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    /// <summary>The number a field's text stands for: invariant, finite and not negative; else null.</summary>
    public static float? ParseValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value >= 0f ? value : null;

    protected override void Awake()
    {
        base.Awake();
        Hook(IfDurationMin, value => UiResFlyingCanvas.DurationMin = value);
        Hook(IfDurationMax, value => UiResFlyingCanvas.DurationMax = value);
        Hook(IfRotate, value => UiFlyingRes.MaxRotateCircle = value);
        Hook(IfTangentRadius, value => UiFlyingRes.TangentRadius = value);
        DpEaseList.OnValueChanged.AddListener(index => UiFlyingRes.AniEase = (Ease)index);
    }

    protected override void Start()
    {
        base.Start();
        IfDurationMin.Text = Show(UiResFlyingCanvas.DurationMin);
        IfDurationMax.Text = Show(UiResFlyingCanvas.DurationMax);
        IfRotate.Text = Show(UiFlyingRes.MaxRotateCircle);
        IfTangentRadius.Text = Show(UiFlyingRes.TangentRadius);
        DpEaseList.Options.Clear();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            DpEaseList.Options.Add(new DropdownOption(ease.ToString()));
        }

        DpEaseList.SetValueWithoutNotify((int)UiFlyingRes.AniEase);
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Hook(InputField field, Action<float> set) => field.OnValueChanged.AddListener(text =>
    {
        if (ParseValue(text) is { } value)
        {
            set(value);
        }
    });
}
