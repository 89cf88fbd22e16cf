using System.Globalization;
using Engine.Platform;
using VS2.Common;
using VS2.Feature.Archive;
using VS2.Infos;
using ZanKit.Services;

namespace VS2.Views.UiViews.Settings;

/// <summary>The feedback mail the game's feedback buttons open: who plays, which versions, the language and the device.</summary>
public static class FeedbackMail
{
    public static bool Open()
    {
        var playerId = ZanServices.LoginService?.Player?.PlayerId;
        var userId = string.IsNullOrWhiteSpace(playerId) || playerId == ArchiveKey.DefaultArchiveId ? Utils.GetDeviceId() : playerId;
        var language = ZanServices.LocalizationService?.CurrentLanguage.ToString() ?? "";
        return Utils.OpenFeedback(userId, Utils.GetAppVersion(), Global.DATA_VERSION.ToString(CultureInfo.InvariantCulture), language,
            DeviceInfo.Model, DeviceInfo.OperatingSystem);
    }
}
