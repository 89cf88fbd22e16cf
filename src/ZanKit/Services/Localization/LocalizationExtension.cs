namespace ZanKit.Services.Localization;

public static class LocalizationExtension
{
    /// <summary>The key's text in the current language; "K_" and the key when it has none.</summary>
    public static string L(this string key) =>
        ZanServices.LocalizationService?.GetLocalizedText(key) ?? LocalizationText.Missing(key);
}
