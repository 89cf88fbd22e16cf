using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.Ui.Sprites;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;
using ZanKit.Core;

namespace Benchmarks;

/// <summary>
/// A game start's table loading over a full content set: every table of the load order, with 200 buildings,
/// 300 cards and 60 planets made from the shipped rows, and a texts table of 500 keys in 8 languages.
/// Each table must be read exactly once per start.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmark
{
    private static readonly Dictionary<string, int> RowCounts = new(StringComparer.Ordinal)
    {
        ["buildings"] = 200,
        ["cards"] = 300,
        ["planets"] = 60,
    };

    private static readonly string[] Languages = ["en", "zh-hans", "ja", "ru", "de", "fr", "es", "it"];

    private CountingAssets _assets = null!;
    private StaticDataSystem _system = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Quiet.Silence();
        _assets = new CountingAssets(ContentSet());
        ZanServices.AssetsService = _assets;
        _system = (StaticDataSystem)new Game(null).SystemScheduler.Systems[0];

        LoadEverything();
        foreach (var (name, count) in _assets.Reads)
        {
            if (count != 1)
            {
                throw new InvalidOperationException($"Table '{name}' was read {count} times in one start");
            }
        }
    }

    [Benchmark]
    public int LoadEverything()
    {
        // As at a process's first start: no key has a kind yet.
        ZanKit.Core.ZanRun.StartNew();
        _assets.Reads.Clear();
        _system.ZanStart();
        var localization = new ZanLocalizationService(() => SystemLanguage.English);
        localization.AddContent(_assets.LoadTsvText("texts"));
        return SDBuilding.All().Count + localization.SupportedLanguages.Count;
    }

    private static Dictionary<string, string> ContentSet()
    {
        var tables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in StaticDataSystem.LoadOrder)
        {
            var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "Tsvs", table.Name + ".txt"));
            tables[table.Name] = RowCounts.TryGetValue(table.Name, out var rows) ? Grow(shipped, rows) : shipped;
        }

        tables["texts"] = Texts(500);
        return tables;
    }

    // Repeats the shipped data rows with fresh ids and keys until the table holds the wanted number of rows.
    private static string Grow(string shipped, int rows)
    {
        var lines = shipped.Split('\n').Where(l => !l.StartsWith('#')).ToList();
        var data = lines.Skip(2).Where(l => l.Length > 0).ToList();
        var text = new StringBuilder().Append(lines[0]).Append('\n').Append(lines[1]);
        for (var i = 0; i < rows; i++)
        {
            var cells = data[i % data.Count].Split('\t');
            var id = (i + 1).ToString(CultureInfo.InvariantCulture);
            cells[0] = id;
            cells[1] = i < data.Count ? cells[1] : cells[1] + "_" + id;
            text.Append('\n').AppendJoin('\t', cells);
        }

        return text.ToString();
    }

    private static string Texts(int keys)
    {
        var text = new StringBuilder()
            .Append("key\t").AppendJoin('\t', Languages).Append('\n')
            .Append("key").Append(string.Concat(Enumerable.Repeat("\tstring", Languages.Length)));
        for (var k = 0; k < keys; k++)
        {
            text.Append("\nTEXT_KEY_").Append(k.ToString(CultureInfo.InvariantCulture));
            foreach (var language in Languages)
            {
                text.Append('\t').Append(language).Append(" text number ").Append(k.ToString(CultureInfo.InvariantCulture)).Append(" with {0} in it");
            }
        }

        return text.ToString();
    }

    private sealed class CountingAssets(Dictionary<string, string> tables) : IAssetsService
    {
        public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

        public Task Start() => Task.CompletedTask;

        public string LoadTsvText(string tsvName)
        {
            Reads[tsvName] = Reads.GetValueOrDefault(tsvName) + 1;
            return tables[tsvName];
        }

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
}
