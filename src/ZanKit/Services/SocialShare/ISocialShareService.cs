using Engine.Rendering;

namespace ZanKit.Services.SocialShare;

/// <summary>Hands a picture, a text and a link to the platform's sharing.</summary>
public interface ISocialShareService
{
    void Share(Texture? image, string text, string url);
}
