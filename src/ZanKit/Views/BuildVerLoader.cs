using ZanKit.Services.Assets;

namespace ZanKit.Views;

/// <summary>The build code, read once from the built-in text "_gen_build_number"; the application version when it is missing.</summary>
public static class BuildVerLoader
{
    public const string FileName = "_gen_build_number";

    private static string? _buildCode;

    public static string BuildCode => _buildCode ??= Read();

    private static string Read()
    {
        foreach (var extension in (ReadOnlySpan<string>)[".txt", ""])
        {
            var file = Path.Combine(BuiltInResources.Root, FileName + extension);
            if (File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }

        return Engine.Application.Version;
    }
}
