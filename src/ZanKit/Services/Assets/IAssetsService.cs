using Engine.Scene;
using Engine.Ui.Sprites;

namespace ZanKit.Services.Assets;

/// <summary>The one road to built-in resources and tables: templates, sprites, texts and table texts.</summary>
public interface IAssetsService : IZanService
{
    /// <summary>A table's text: the downloaded copy when the downloaded data is newer, else the built-in one.</summary>
    string LoadTsvText(string tsvName);

    /// <summary>Whether tables currently come from downloaded data.</summary>
    bool ServesDownloadedTables { get; }

    /// <summary>From now on every table comes from the built-in resources (a downloaded set failed to load).</summary>
    void UseBuiltInTables();

    /// <summary>The built-in text at the path; "" when it is missing.</summary>
    string LoadText(string path);

    Sprite? LoadSprite(string path);

    /// <summary>A new, active instance of the template at the path (no folder prefix added).</summary>
    SceneObject? InstantiateTemplate(string path);

    /// <summary>
    /// A new instance of the template named <paramref name="path"/> (the class name of T when null) in the
    /// template folder, and its component T.
    /// </summary>
    T? InstantiateTemplate<T>(string? path = null)
        where T : Component;
}
