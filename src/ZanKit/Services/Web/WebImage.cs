using Engine.Rendering;
using StbImageSharp;

namespace ZanKit.Services.Web;

/// <summary>The result of an image download: a texture, or how it failed.</summary>
public sealed class WebImage
{
    public const long MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 4096;

    private WebImage(Texture? texture, WebResultKind kind, string error)
    {
        Texture = texture;
        Kind = kind;
        Error = error;
    }

    public Texture? Texture { get; }

    public WebResultKind Kind { get; }

    public string Error { get; }

    /// <summary>Downloads and decodes an image; bodies over <see cref="MaxBytes"/> and pictures over <see cref="MaxSide"/>
    /// pixels a side are refused, and a body that is no picture counts as a data processing error.</summary>
    public static async Task<WebImage> Download(string url, TimeSpan? timeout)
    {
        var response = await ZanWeb.Client.Get(url, timeout, MaxBytes);
        if (!response.IsSuccess)
        {
            return new WebImage(null, response.Kind, response.Error);
        }

        var texture = await Task.Run(() => Decode(response.Body, url));
        return texture is null
            ? new WebImage(null, WebResultKind.DataProcessingError, "The answer is not a picture of an accepted size")
            : new WebImage(texture, WebResultKind.Success, "");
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
