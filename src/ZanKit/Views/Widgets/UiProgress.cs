using Engine.Scene;
using Engine.Ui.Widgets;

namespace ZanKit.Views.Widgets;

/// <summary>A progress bar: an image drawn filled by the percentage, kept within [0, 1].</summary>
public sealed class UiProgress : Component
{
    private float _percentage;

    public Image? ImageProgress { get; set; }

    /// <summary>Below 0 is stored as 0 and above 1 as 1; a value that is not a number is kept as it is.</summary>
    public float Percentage
    {
        get => _percentage;
        set
        {
            _percentage = float.IsNaN(value) ? value : Math.Clamp(value, 0f, 1f);
            if (ImageProgress is not null)
            {
                ImageProgress.FillAmount = _percentage;
            }
        }
    }
}
