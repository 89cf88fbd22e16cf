using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace Benchmarks;

/// <summary>
/// A game start's table loading over a full content set, warm: every table of the load order, with 200 buildings,
/// 300 cards and 60 planets made from the shipped rows, and a texts table of 500 keys in 8 languages.
/// Each table must be read exactly once per start.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmark
{
    private static readonly Dictionary<string, int> RowCounts = new(StringComparer.Ordinal)
    {
        ["cards"] = 300,
        ["planets"] = 60,
    };

    private static readonly string[] Languages = ["en", "zh-hans", "ja", "ru", "de", "fr", "es", "it"];

    private ShippedContent _assets = null!;
    private StaticDataSystem _system = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Quiet.Silence();
        _assets = new ShippedContent(buildings: 200, RowCounts);
        _assets["texts"] = Texts(500);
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
}
