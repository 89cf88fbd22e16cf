using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace VS2.Views.Kit.Widgets;

/// <summary>
/// A filled bar whose art has a glowing end on each side: the fill skips the glow, so any progress above 0 shows
/// at least the left end and a full bar only at 1.
/// </summary>
public sealed class UiGlowProgressBar : Component
{
    private Image? _image;
    private RectTransform _rect = null!;
    private float _progress;

    /// <summary>The width of each glowing end, in the bar's units.</summary>
    public float Offset { get; set; } = 8f;

    public float Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            RefreshProgress(value);
        }
    }

    /// <summary>The share of the bar to fill for <paramref name="progress"/>: nothing at 0 or below, all at 1 or above, the inner part in between.</summary>
    public float GetRealPercent(float progress)
    {
        if (progress <= 0f)
        {
            return 0f;
        }

        if (progress >= 1f)
        {
            return 1f;
        }

        // A bar narrower than its two ends (not laid out yet) has no inner part to skip.
        var width = _rect.Rect.Width;
        return width > 2f * Offset ? Offset / width + (width - 2f * Offset) / width * progress : progress;
    }

    public void RefreshProgress(float progress)
    {
        if (_image is not null)
        {
            _image.FillAmount = GetRealPercent(progress);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _image = GetComponent<Image>();
        _rect = Transform as RectTransform
            ?? throw new InvalidOperationException($"{nameof(UiGlowProgressBar)} on '{Name}' needs a RectTransform");
    }

    protected override void Start()
    {
        base.Start();
        RefreshProgress(Progress);
    }
}
