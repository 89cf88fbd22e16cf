/*
 * Shows one AppUpdateTips with a later and an update button. PopUp creates the view and calls
 * SetupView, which fills the texts and keeps the tips, because the link is read only when update
 * is tapped. Awake connects the buttons: later destroys the view, while update opens the link and
 * leaves the view on screen.
 */
using Engine.Ui.Templates;
using Engine.Ui.Widgets;
using ZanKit.Services.Web;
using ZanSDK.Runtime.BaseView;

namespace ZanSDK.Runtime.UpdateTips;

/// <summary>Tells of a newer version: later closes it (unless the update is forced), update opens the link.</summary>
public sealed class ZanUpdateTipsPopView : ZanView
{
    internal Text textTitle = null!;
    internal Text textWhatsNew = null!;
    internal Button btnLater = null!;
    internal Button btnGoUpdate = null!;

    /// <summary>
    /// Starts as an empty object, so an update tap before SetupView finds a null link and not a
    /// null object.
    /// </summary>
    [NotCloned]
    private AppUpdateTips _appUpdateTips = new();

    public string Title => textTitle.Value;

    public string WhatsNew => textWhatsNew.Value;

    public Button LaterButton => btnLater;

    public Button UpdateButton => btnGoUpdate;

    public static ZanUpdateTipsPopView PopUp(AppUpdateTips appUpdateTips)
    {
        var view = CreateInstance<ZanUpdateTipsPopView>();
        view.SetupView(appUpdateTips);
        return view;
    }

    public void SetupView(AppUpdateTips tips)
    {
        _appUpdateTips = tips;
        textTitle.Value = tips.TextTitle ?? "";
        textWhatsNew.Value = tips.TextWhatsNew ?? "";
        // A forced update hides the one button here that closes the view.
        btnLater.SceneObject.SetActive(!tips.ForcedUpdate);
    }

    protected override void Awake()
    {
        base.Awake();
        btnLater.OnClick.AddListener(HandleBtnLater);
        btnGoUpdate.OnClick.AddListener(HandleBtnGoUpdate);
    }

    private void HandleBtnLater() => DestroyView();

    private void HandleBtnGoUpdate() => UrlOpener.Open(_appUpdateTips.UpdateUrl);
}
