namespace Engine.Ui.Typography;

/// <summary>
/// The game's typefaces. Latin and Cyrillic come from the fonts shipped in resources/Fonts; CJK and extra symbols
/// fall back to the system's Noto CJK and DejaVu files, which are too large to ship.
/// </summary>
public static class FontLibrary
{
    private const string SystemCjkFolder = "/usr/share/fonts/opentype/noto";
    private const string SystemDejaVuFolder = "/usr/share/fonts/truetype/dejavu";

    private static Font? _regular;
    private static Font? _bold;

    public static Font Regular => _regular ??= Create("Regular", "NotoSans-Regular.ttf", "NotoSansCJK-Regular.ttc", "DejaVuSans.ttf");

    public static Font Bold => _bold ??= Create("Bold", "NotoSans-Bold.ttf", "NotoSansCJK-Bold.ttc", "DejaVuSans-Bold.ttf");

    public static string FontsFolder => Path.Combine(AppContext.BaseDirectory, "resources", "Fonts");

    private static Font Create(string name, string shipped, string cjk, string symbols) => new(name,
    [
        Path.Combine(FontsFolder, shipped),
        Path.Combine(SystemCjkFolder, cjk),
        Path.Combine(SystemDejaVuFolder, symbols),
    ]);
}
