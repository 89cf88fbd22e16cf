/*
 * Records links in place of opening them, as normalised absolute URIs.
 */
using ZanKit.Services.Web;

namespace PromotionSDK.Tests.Support;

public sealed class RecordingLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = [];

    public void Launch(Uri link) => Opened.Add(link.AbsoluteUri);
}
