/*
 * Answers table requests from a dictionary and all other asset requests with empty text or null,
 * so static data can be loaded without asset files.
 */
using Engine.Scene;
using Engine.Ui.Sprites;
using ZanKit.Services.Assets;

namespace VS2.Tests.Support;

/// <summary>Serves table texts from memory and remembers the order in which tables were asked for.</summary>
public sealed class TableAssets : IAssetsService
{
    /// <summary>
    /// Names are matched by exact case.
    /// </summary>
    public Dictionary<string, string> Tables { get; } = new(StringComparer.Ordinal);

    public List<string> Requested { get; } = [];

    public Task Start() => Task.CompletedTask;

    public string LoadTsvText(string tsvName)
    {
        // Noted before the lookup, so a table that is not in Tables is still listed here, although
        // it reads as empty text.
        Requested.Add(tsvName);
        return Tables.GetValueOrDefault(tsvName, "");
    }

    /// <summary>
    /// Goes with the empty UseBuiltInTables: there is only one set of tables, so there is nothing
    /// to switch back from.
    /// </summary>
    public bool ServesDownloadedTables => false;

    public void UseBuiltInTables()
    {
    }

    public string LoadText(string path) => "";

    public Sprite? LoadSprite(string path) => null;

    public SceneObject? InstantiateTemplate(string path) => null;

    public T? InstantiateTemplate<T>(string? path = null)
        where T : Component => null;
}
