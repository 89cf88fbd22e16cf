namespace ZanSDK.Runtime.PopUp;

/// <summary>What the pop-up view shows for one pop-up; a null area is hidden.</summary>
public sealed record ZanPopUpContent(
    string Title,
    string? BannerSrc,
    string? Body,
    bool ShowButtonRow,
    ZanPopUp.Button? Negative,
    ZanPopUp.Button? Positive);
