namespace VS2.Infos;

/// <summary>Settings fixed when the application is built.</summary>
public static class VSConfig
{
    /// <summary>The edition a build is made for.</summary>
    public enum EAppVariant
    {
        Global = 0,
        Abroad = 1,
        PublishingOffice = 2,
        Mainland = 3,
    }

    /// <summary>The world camera's orthographic size when zoomed out furthest.</summary>
    public const float MaxCameraOrthographicSize = 15.0f;

    /// <summary>The world camera's orthographic size when zoomed in furthest.</summary>
    public const float MinCameraOrthographicSize = 5.0f;

    public const float DeltaCameraSizeChange = 1.0f;

    /// <summary>Seconds a press must last to count as a long press.</summary>
    public const float Interval4LongPressTrigger = 1.0f;

    public const EAppVariant AppVariant = EAppVariant.Abroad;

    public const bool AppIs4Abroad = AppVariant == EAppVariant.Abroad;

    public const bool AppIs4PublishingOffice = AppVariant == EAppVariant.PublishingOffice;

    public const bool AppIsMainland = AppVariant == EAppVariant.Mainland;

    public const bool IsTestVersion = true;
}
