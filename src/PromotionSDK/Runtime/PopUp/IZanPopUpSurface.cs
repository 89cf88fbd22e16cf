namespace ZanSDK.Runtime.PopUp;

/// <summary>The visible side of a pop-up queue.</summary>
public interface IZanPopUpSurface
{
    void Show(ZanPopUpContent content);

    /// <summary>The transition from one pop-up to the next.</summary>
    void PlayShowNext();

    /// <summary>Removes the view for good.</summary>
    void Destroy();
}
