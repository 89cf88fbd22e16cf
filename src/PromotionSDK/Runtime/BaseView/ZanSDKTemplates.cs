/*
 * Registers the SDK's two view builders on the first Instantiate call, then creates the one that
 * the path names. Keys join the prefix and the view's class name, just as ZanView.CreateInstance
 * composes its path, so the two must change together.
 */
using Engine.Scene;
using Engine.Ui.Templates;
using ZanSDK.Runtime.PopUp;
using ZanSDK.Runtime.UpdateTips;

namespace ZanSDK.Runtime.BaseView;

/// <summary>The SDK's built-in object templates, registered under the template folder on first use.</summary>
public static class ZanSDKTemplates
{
    public const string TemplatePrefix = "Templates";

    private static bool _registered;

    public static SceneObject Instantiate(string path)
    {
        if (!_registered)
        {
            TemplateRegistry.Register(TemplatePrefix + "/" + nameof(ZanPopUpPopView), PopUpTemplate.Build);
            TemplateRegistry.Register(TemplatePrefix + "/" + nameof(ZanUpdateTipsPopView), UpdateTipsTemplate.Build);
            _registered = true;
        }

        var root = TemplateRegistry.Instantiate(path);
        root.SetActive(true);
        return root;
    }
}
