using System.Globalization;
using Engine.Scene;
using Engine.Ui.Templates;
using Engine.World.Procedural;
using VS2.Infos;

namespace VS2.Views.World;

/// <summary>
/// The world's planet templates by name: one finished model per planet row (the row names it) and the twelve
/// construction stages. Registering is cheap; a model's textures are made when it is first built, on a worker thread.
/// </summary>
public static class WorldTemplates
{
    public const string CreatingTemplateFormat = "GoPlanet_Creating_{0}";

    /// <summary>The finished planet's radius in world units (the camera stands 10 away).</summary>
    public const float PlanetRadius = 2f;

    /// <summary>Sharp on the window the game opens (960 high): the front half of the surface spans 512 texels.</summary>
    public const int TextureWidth = 1024;

    // At the usual distance a finished planet is this share of the screen's height across.
    private const float PlanetHeightShare = 0.3464f;

    public static string CreatingTemplate(int stage) => string.Format(CultureInfo.InvariantCulture, CreatingTemplateFormat, stage);

    /// <summary>
    /// The surface width that keeps a planet sharp on a screen <paramref name="screenHeight"/> pixels high: its
    /// circumference about π times its width on the screen, to the nearest power of two from 512 to 2048.
    /// </summary>
    public static int TextureWidthFor(int screenHeight)
    {
        var wanted = MathF.PI * PlanetHeightShare * Math.Max(1, screenHeight);
        var power = (int)MathF.Round(MathF.Log2(wanted));
        return 1 << Math.Clamp(power, 9, 11);
    }

    /// <summary>Registers the templates; their surfaces are <paramref name="textureWidth"/> texels round.</summary>
    public static void Register(int textureWidth = TextureWidth)
    {
        foreach (var (row, style) in PlanetDesigns.ForRows(SDPlanet.All()))
        {
            if (!string.IsNullOrEmpty(row.Template))
            {
                var name = row.Template;
                TemplateRegistry.Register(name, () => Build(name, style, PlanetRadius, textureWidth));
            }
        }

        for (var stage = 0; stage < PlanetConstructionStages.Count; stage++)
        {
            var name = CreatingTemplate(stage);
            var style = PlanetConstructionStages.Style(stage);
            var radius = PlanetRadius * PlanetConstructionStages.Scale(stage);
            TemplateRegistry.Register(name, () => Build(name, style, radius, textureWidth));
        }
    }

    private static SceneObject Build(string name, PlanetStyle style, float radius, int textureWidth)
    {
        var root = new SceneObject(name);
        root.AddComponent<GoPlanet>();
        new SceneObject("Model", root).AddComponent<ProceduralPlanet>().Build(style, radius, textureWidth);
        return root;
    }
}
