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

    /// <summary>Sharp on a full-height window: the front half of the surface spans 512 texels.</summary>
    public const int TextureWidth = 1024;

    public static string CreatingTemplate(int stage) => string.Format(CultureInfo.InvariantCulture, CreatingTemplateFormat, stage);

    public static void Register()
    {
        foreach (var (row, style) in PlanetDesigns.ForRows(SDPlanet.All()))
        {
            if (!string.IsNullOrEmpty(row.Template))
            {
                var name = row.Template;
                TemplateRegistry.Register(name, () => Build(name, style, PlanetRadius));
            }
        }

        for (var stage = 0; stage < PlanetConstructionStages.Count; stage++)
        {
            var name = CreatingTemplate(stage);
            var style = PlanetConstructionStages.Style(stage);
            var radius = PlanetRadius * PlanetConstructionStages.Scale(stage);
            TemplateRegistry.Register(name, () => Build(name, style, radius));
        }
    }

    private static SceneObject Build(string name, PlanetStyle style, float radius)
    {
        var root = new SceneObject(name);
        root.AddComponent<GoPlanet>();
        new SceneObject("Model", root).AddComponent<ProceduralPlanet>().Build(style, radius, TextureWidth);
        return root;
    }
}
