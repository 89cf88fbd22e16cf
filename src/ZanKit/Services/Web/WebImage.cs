using Engine.Rendering;
using StbImageSharp;
using ZanKit.Libs.Net;

namespace ZanKit.Services.Web;

/// <summary>The result of an image download: a texture, or how it failed.</summary>
public sealed class WebImage
{
    public const long MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 4096;

    private WebImage(Texture? texture, ZanHttpResult kind, string error)
    {
        Texture = texture;
        Kind = kind;
        Error = error;
    }

    public Texture? Texture { get; }

    /// <summary>Success, or the kind of failure.</summary>
    public ZanHttpResult Kind { get; }

    public string Error { get; }

    /// <summary>
    /// Downloads and decodes an image from an http or https link (others fail as connection errors without a
    /// request). Bodies over <see cref="MaxBytes"/>, pictures over <see cref="MaxSide"/> pixels a side and bodies
    /// that are no picture fail as data processing errors.
    /// </summary>
    /// <param name="timeoutSeconds">0: no time-out of its own.</param>
    public static async Task<WebImage> Download(string? url, int timeoutSeconds)
    {
        if (!WebLinks.TryParseWebLink(url, out var link))
        {
            return new WebImage(null, ZanHttpResult.ConnectionError, $"Only http and https links are fetched, not '{url}'");
        }

        var response = await ZanHttp.Default.Get(link.AbsoluteUri, timeoutSeconds).Completion;
        if (!response.Succeeded)
        {
            return new WebImage(null, response.Result, response.Error);
        }

        if (response.Body.Length > MaxBytes)
        {
            return new WebImage(null, ZanHttpResult.DataProcessingError, $"The picture is larger than {MaxBytes} bytes");
        }

        var texture = Decode(response.Body, link.AbsoluteUri);
        return texture is null
            ? new WebImage(null, ZanHttpResult.DataProcessingError, "The answer is not a picture of an accepted size")
            : new WebImage(texture, ZanHttpResult.Success, "");
    }

    internal static Texture? Decode(byte[] body, string name)
    {
        try
        {
            using var probe = new MemoryStream(body, writable: false);
            var info = ImageInfo.FromStream(probe);
            if (info is not { } size || size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                return null;
            }

            var image = ImageResult.FromMemory(body, ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, image.Data, name);
        }
        catch (Exception)
        {
            // The decoder reports malformed pictures with plain exceptions; any of them means "not a picture".
            return null;
        }
    }
}
