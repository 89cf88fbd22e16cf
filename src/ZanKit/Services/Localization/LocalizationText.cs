/*
 * Builds the visible placeholder for a key without text: "title" becomes "K_title".
 */
namespace ZanKit.Services.Localization;

internal static class LocalizationText
{
    public const string MissingPrefix = "K_";

    public static string Missing(string key) => MissingPrefix + key;
}
