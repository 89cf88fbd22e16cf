using Engine.Ui.Sprites;
using Engine.Ui.Templates;
using ZanKit.Services.Assets;

namespace ZanKit.Views;

/// <summary>Lets the assets service build templates from the engine's registry and load sprites from its library.</summary>
public static class ViewAssets
{
    private const string TemplatePrefix = "Templates/";

    public static void Install()
    {
        ZanAssetsService.TemplateSource ??= path =>
            TemplateRegistry.TryInstantiate(path.StartsWith(TemplatePrefix, StringComparison.Ordinal) ? path[TemplatePrefix.Length..] : path);
        ZanAssetsService.SpriteSource ??= SpriteLibrary.Load;
    }
}
