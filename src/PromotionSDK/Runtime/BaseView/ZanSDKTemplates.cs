using Engine.Scene;
using ZanSDK.Runtime.PopUp;
using ZanSDK.Runtime.UpdateTips;

namespace ZanSDK.Runtime.BaseView;

/// <summary>The SDK's built-in object templates: each path builds a fresh object tree.</summary>
public static class ZanSDKTemplates
{
    public const string TemplatePrefix = "Templates";

    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal)
    {
        [TemplatePrefix + "/" + nameof(ZanPopUpPopView)] = PopUpTemplate.Build,
        [TemplatePrefix + "/" + nameof(ZanUpdateTipsPopView)] = UpdateTipsTemplate.Build,
    };

    public static SceneObject Instantiate(string path)
    {
        if (!Builders.TryGetValue(path, out var build))
        {
            throw new InvalidOperationException($"SDK template '{path}' is not registered");
        }

        var root = build();
        root.SetActive(true);
        return root;
    }
}
