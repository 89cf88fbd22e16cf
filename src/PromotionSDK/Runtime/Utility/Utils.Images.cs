/*
 * Downloads a picture and reports the start and the outcome to analytics. LoadSpriteFromUrl runs
 * LoadSprite as a routine on the host, which waits for the download and then calls done; if the
 * routine is stopped during the wait, done is not called.
 */
using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Sprites;
using ZanKit.Libs.Net;
using ZanKit.Services.Web;
using ZanSDK.Runtime.Analytics;

namespace ZanSDK.Runtime.Utility;

public static partial class Utils
{
    public const int ImageTimeOutSeconds = 15;

    /// <summary>Downloads a picture in a routine on <paramref name="host"/> and hands its sprite, or null, to <paramref name="done"/>.</summary>
    public static Routine LoadSpriteFromUrl(Component host, string url, Action<Sprite?> done) =>
        host.StartRoutine(LoadSprite(url, done));

    private static IEnumerator LoadSprite(string url, Action<Sprite?> done)
    {
        ZanAnalytics.LogEventLoadImageStart(url);
        var download = WebImage.Download(url, ImageTimeOutSeconds);
        yield return new WaitTask(download);
        // Result throws on a failed or cancelled task, so those cases get a null texture and a
        // fixed kind, while a completed download without a texture reports its own kind.
        var (texture, kind) = download.IsCompletedSuccessfully
            ? (download.Result.Texture, download.Result.Kind)
            : (null, ZanHttpResult.DataProcessingError);
        if (texture is null)
        {
            ZanAnalytics.LogEventLoadImageFail(url, kind.ToString());
            done(null);
            yield break;
        }

        ZanAnalytics.LogEventLoadImageSuccess(url);
        done(new Sprite(texture, name: url));
    }
}
