using Engine.Rendering;
using Engine.Scene;
using ZanKit.Services.Assets;

namespace VS2.Tests.Support;

/// <summary>Serves table texts from memory; a table not given is empty.</summary>
public sealed class TableAssets(IReadOnlyDictionary<string, string> tables) : IAssetsService
{
    private const string EmptyTable = "id\nid";

    public string LoadTsvText(string tsvName) => tables.GetValueOrDefault(tsvName, EmptyTable);

    public string LoadText(string path) => "";

    public Texture? LoadSprite(string path) => null;

    public SceneObject? InstantiateTemplate(string path) => null;

    public T? InstantiateTemplate<T>(string? path = null)
        where T : Component => null;

    public Task Start() => Task.CompletedTask;
}
