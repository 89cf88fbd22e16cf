using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;

namespace ZanSDK.Runtime.Utility;

/// <summary>An image whose picture comes from a link, with a loading indicator while it downloads.</summary>
public sealed class ZanImageFromUrl : Component
{
    internal Image main = null!;
    internal SceneObject? goLoading;

    [NotCloned]
    private string? _url;
    [NotCloned]
    private Routine? _loading;

    // The downloaded picture shown, which is nobody else's.
    [NotCloned]
    private Texture? _picture;

    public string? Url => _url;

    public Image Main => main;

    /// <summary>Shows the picture at the link; a newer link replaces a download still under way.</summary>
    public void SetupView(string imgUrl)
    {
        if (_loading is { IsRunning: true })
        {
            StopRoutine(_loading);
        }

        _url = imgUrl;
        main.Sprite = null;
        main.Enabled = false;
        ReleasePicture();
        ActiveLoading();
        _loading = Utils.LoadSpriteFromUrl(this, imgUrl, sprite =>
        {
            DeActiveLoading();
            main.Sprite = sprite;
            main.Enabled = sprite is not null;
            _picture = sprite?.Texture;
        });
    }

    public void ActiveLoading() => goLoading?.SetActive(true);

    public void DeActiveLoading() => goLoading?.SetActive(false);

    protected override void OnDestroy()
    {
        ReleasePicture();
        base.OnDestroy();
    }

    private void ReleasePicture()
    {
        _picture?.Release();
        _picture = null;
    }
}
