using System.Globalization;
using VS2.Feature.Inventory;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>
/// The contents rules of a box of cards and science, or of a material pack. The star lists map the star numbers
/// "1" to "3" to numbers of distinct cards, copies or weights; how a box is rolled is the loot roller's.
/// </summary>
public sealed class SDLootBox : InfoObject<SDLootBox>
{
    private IEnumerable<SNU>? _lootMaterials;
    private IEnumerable<SNU>? _kindDeterminedList;
    private IEnumerable<SNU>? _kindWeightList;
    private IEnumerable<SNU>? _countDeterminedList;
    private IEnumerable<SNU>? _countWeightList;
    private int _minCountStar2 = -1;
    private int _minCountStar3 = -1;

    public string KindsDetermined { get; private set; } = "";

    public string KindsRandomW { get; private set; } = "";

    public int KindsRandomN { get; private set; }

    public string CountsDetermined { get; private set; } = "";

    public string CountsRandomW { get; private set; } = "";

    public int CountsRandomN { get; private set; }

    /// <summary>Science range: minimum and maximum whole numbers separated by "~".</summary>
    public string Sci { get; private set; } = "";

    /// <summary>The card count as shown to the player.</summary>
    public string Cards { get; private set; } = "";

    public string Materials { get; private set; } = "";

    public string BoxSprite { get; private set; } = "";

    public string NameKey { get; private set; } = "";

    public string NameColor { get; private set; } = "";

    public IEnumerable<SNU> KindDeterminedList => _kindDeterminedList ??= UnitExtends.Parse2SNUList(KindsDetermined);

    public IEnumerable<SNU> KindWeightList => _kindWeightList ??= UnitExtends.Parse2SNUList(KindsRandomW);

    public IEnumerable<SNU> CountDeterminedList => _countDeterminedList ??= UnitExtends.Parse2SNUList(CountsDetermined);

    public IEnumerable<SNU> CountWeightList => _countWeightList ??= UnitExtends.Parse2SNUList(CountsRandomW);

    public IEnumerable<SNU> LootMaterials => _lootMaterials ??= UnitExtends.Parse2SNUList(Materials);

    /// <summary>The guaranteed number of 2-star copies.</summary>
    public int MinCountStar2
    {
        get
        {
            if (_minCountStar2 < 0)
            {
                ComputeStarMinimums();
            }

            return _minCountStar2;
        }
    }

    /// <summary>The guaranteed number of 3-star copies.</summary>
    public int MinCountStar3
    {
        get
        {
            if (_minCountStar3 < 0)
            {
                ComputeStarMinimums();
            }

            return _minCountStar3;
        }
    }

    public string Name => NameKey.L();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        KindsDetermined = GetStringField("kinds_determined");
        KindsRandomW = GetStringField("kinds_random_w");
        KindsRandomN = GetIntField("kinds_random_n");
        CountsDetermined = GetStringField("counts_determined");
        CountsRandomW = GetStringField("counts_random_w");
        CountsRandomN = GetIntField("counts_random_n");
        Sci = GetStringField("sci");
        Cards = GetStringField("cards");
        Materials = GetStringField("materials");
        BoxSprite = GetStringField("box_sprite");
        NameKey = GetStringField("name_key");
        NameColor = GetStringField("name_color");
    }

    // A later entry of the same star overwrites an earlier one; keys that are not numbers count nowhere.
    private void ComputeStarMinimums()
    {
        _minCountStar2 = 0;
        _minCountStar3 = 0;
        foreach (var entry in CountDeterminedList)
        {
            if (!int.TryParse(entry.K, NumberStyles.Integer, CultureInfo.InvariantCulture, out var star))
            {
                continue;
            }

            if (star == SDCard.Star3)
            {
                _minCountStar3 = (int)entry.V;
            }
            else if (star == SDCard.Star2)
            {
                _minCountStar2 = (int)entry.V;
            }
        }
    }
}
