/*
 * Checks where the assets service finds its tables, texts and templates. Tables exist in two
 * temporary folders, one for downloaded data and one for built-in resources, and the version files
 * written by a test decide between them. The resource root and the template source are static, so
 * the class saves both and puts them back in Dispose; a test that skipped this would affect those
 * that run after it.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Storage;
using ZanKit.Services.Assets;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Assets;

public sealed class ZanAssetsServiceTests : IsolatedServices
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _resources = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string _previousRoot = BuiltInResources.Root;
    private readonly Func<string, SceneObject?>? _previousTemplates = ZanAssetsService.TemplateSource;

    public ZanAssetsServiceTests()
    {
        _ = new EngineLoop(new MemoryPreferenceStore(), _data.Path);
        BuiltInResources.Root = _resources.Path;
        // Buildings exist in both folders with different texts, so the loaded text tells its
        // source; cards exist only among the built-in resources.
        _resources.Write("Tsvs/buildings.txt", "built-in buildings");
        _resources.Write("Tsvs/cards.txt", "built-in cards");
        _data.Write("buildings.txt", "downloaded buildings");
    }

    public override void Dispose()
    {
        BuiltInResources.Root = _previousRoot;
        ZanAssetsService.TemplateSource = _previousTemplates;
        _data.Dispose();
        _resources.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Only a strictly higher number selects the downloaded table: 23030202 beats 23030201, while
    /// an equal one does not. A version that is missing or not a number loses even though the
    /// downloaded file is there, and any valid number beats a missing built-in version.
    /// </summary>
    [Theory]
    [InlineData("23030202", "23030201", "downloaded buildings")]
    [InlineData("23030201", "23030201", "built-in buildings")]
    [InlineData("23030200", "23030201", "built-in buildings")]
    [InlineData("not a number", "23030201", "built-in buildings")]
    [InlineData(null, "23030201", "built-in buildings")]
    [InlineData("5", null, "downloaded buildings")]
    public async Task TablesComeFromTheDataFolderOnlyWhenItsDataIsNewer(string? persistent, string? builtIn, string text)
    {
        if (persistent is not null)
        {
            _data.Write("data_version.txt", persistent);
        }

        if (builtIn is not null)
        {
            _resources.Write("Tsvs/data_version.txt", builtIn);
        }

        var assets = new ZanAssetsService(_data.Path);
        await assets.Start();

        Assert.Equal(text, assets.LoadTsvText("buildings"));
    }

    /// <summary>
    /// The fallback works per table: newer data without cards.txt still yields the built-in cards,
    /// and the gap is logged as an error.
    /// </summary>
    [Fact]
    public async Task ATableMissingFromNewerDataComesFromTheBuiltInCopy()
    {
        _data.Write("data_version.txt", "99999999");
        _resources.Write("Tsvs/data_version.txt", "1");
        var assets = new ZanAssetsService(_data.Path);
        await assets.Start();

        Assert.Equal("built-in cards", assets.LoadTsvText("cards"));
        Assert.Contains(LogRecorder.Errors, e => e.StartsWith("No file at path:" + _data.Path + "/cards.txt", StringComparison.Ordinal));
    }

    /// <summary>
    /// A separator or an empty name is refused with an exception, which keeps table lookups inside
    /// their folder.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("sub/table")]
    [InlineData("")]
    public void TableNamesMustBeBare(string name) =>
        Assert.Throws<ArgumentException>(() => new ZanAssetsService(_data.Path).LoadTsvText(name));

    /// <summary>
    /// Unlike a bad table name, a bad text path does not throw: the caller gets an empty string and
    /// one error is logged.
    /// </summary>
    [Theory]
    [InlineData("Tsvs/none")]
    [InlineData("../outside")]
    public void MissingTextIsEmptyAndLogged(string path)
    {
        Assert.Equal("", new ZanAssetsService(_data.Path).LoadText(path));
        Assert.Single(LogRecorder.Errors);
    }

    [Fact]
    public void TemplatesAreFoundByTheirClassName()
    {
        var asked = new List<string>();
        ZanAssetsService.TemplateSource = path =>
        {
            asked.Add(path);
            var root = new SceneObject(path);
            // Starts inactive so that the ActiveSelf assert shows the service switching the
            // instance on.
            root.SetActive(false);
            return root;
        };
        var assets = new ZanAssetsService(_data.Path);

        // The typed call builds its path from "Templates/" and the class name, and gives null
        // because the root has no SampleView component; the call with a string uses the path as it
        // stands.
        var missing = assets.InstantiateTemplate<SampleView>();
        var plain = assets.InstantiateTemplate("Fx/Spark");

        Assert.Null(missing);
        Assert.Equal(["Templates/SampleView", "Fx/Spark"], asked);
        Assert.True(plain!.ActiveSelf);
        // Cuts off the caller's file and line after " At ", so moving code does not break the
        // comparison.
        Assert.Equal(["Could not GetComponent SampleView"], LogRecorder.Errors.Select(e => e[..e.IndexOf(" At ", StringComparison.Ordinal)]));
    }

    [Fact]
    public void RegisteredTemplatesAreBuiltByDefault()
    {
        // No TemplateSource is set in this test, so the default one must find the registered
        // builder by name.
        Engine.Ui.Templates.TemplateRegistry.Register("AssetsProbeView", () =>
        {
            var root = new SceneObject("AssetsProbeView");
            root.AddComponent<SampleView>();
            root.SetActive(false);
            return root;
        });

        var view = new ZanAssetsService(_data.Path).InstantiateTemplate<SampleView>("AssetsProbeView");

        Assert.NotNull(view);
        Assert.True(view.SceneObject.ActiveSelf);
    }

    private sealed class SampleView : Component;
}
