namespace Engine.Platform;

/// <summary>The platform's share sheet; the callback gets the result and the chosen target's name.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request, Action<ShareResult, string>? callback);
}
