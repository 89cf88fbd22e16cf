namespace VS2.Views.Kit;

/// <summary>Sizes of the shared look, in canvas units of the 1080x1920 reference screen.</summary>
public static class UiMetrics
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public const float TitleSize = 52f;
    public const float HeadingSize = 40f;
    public const float BodySize = 34f;
    public const float CaptionSize = 28f;
    public const float SmallSize = 24f;

    public const float ButtonHeight = 112f;
    public const float RowHeight = 150f;
    public const float Margin = 36f;
    public const float Spacing = 20f;
    public const float CornerRadius = 28f;
}
