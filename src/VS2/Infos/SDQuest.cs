using VS2.Common;
using VS2.Feature.Inventory;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A quest of one planet level: what it is about, the amount to reach and its rewards.</summary>
public sealed class SDQuest : InfoObject<SDQuest>
{
    /// <summary>The id of the first quest of the game.</summary>
    public const int FirstBuildingId = 101;

    private const string AnyCard = "0";
    private const string KeySci = "sci";

    private SDQuestType? _questType;
    private IEnumerable<SNU>? _rewardList;
    private SDLootBox? _boxInfo;
    private int _countCards = -1;
    private int _countStar2Cards = -1;
    private int _countStar3Cards = -1;
    private double _countSci = -1;

    public int Level { get; private set; }

    /// <summary>Key of the quest-type row.</summary>
    public string Type { get; private set; } = "";

    /// <summary>A building key (type 1), a resource key (2, 3), a card key or "0" for any card (4, 5).</summary>
    public string Target { get; private set; } = "";

    public double TargetValue { get; private set; }

    public string Reward { get; private set; } = "";

    /// <summary>Key of a loot box shown with the rewards; blank for none.</summary>
    public string Box { get; private set; } = "";

    public bool IsFirstQuest => Id == FirstBuildingId;

    public SDQuestType? QuestType => _questType ??= SDQuestType.Get(Type);

    public IEnumerable<SNU> RewardList => _rewardList ??= UnitExtends.Parse2SNUList(Reward);

    public bool RewardIsBox => !string.IsNullOrWhiteSpace(Box);

    public SDLootBox? BoxInfo => string.IsNullOrWhiteSpace(Box) ? null : _boxInfo ??= SDLootBox.Get(Box);

    public int CountCards => CountedOnce()._countCards;

    public int CountStar2Cards => CountedOnce()._countStar2Cards;

    public int CountStar3Cards => CountedOnce()._countStar3Cards;

    public double CountSci => CountedOnce()._countSci;

    public string Desc => GetDesc(QuestType?.FormatDesc ?? "", false);

    public string BriefDesc => GetDesc(QuestType?.FormatBriefDesc ?? "", true);

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Level = GetIntField("level");
        Type = GetStringField("type");
        Target = GetStringField("target");
        TargetValue = GetDoubleField("target_value");
        Reward = GetStringField("reward");
        Box = GetStringField("box");
    }

    /// <summary>
    /// The quests of planet level <paramref name="lv"/> in table order; none on the in-development planet (without
    /// planet rows there is no such planet, and every level keeps its quests).
    /// </summary>
    public static List<SDQuest> GetQuestsByLevel(int lv)
    {
        var quests = new List<SDQuest>();
        if (SDPlanet.All().Count > 0 && lv == SDPlanet.SDInInDev.Level)
        {
            return quests;
        }

        foreach (var quest in All())
        {
            if (quest.Level == lv)
            {
                quests.Add(quest);
            }
        }

        return quests;
    }

    /// <summary>The format with {0} filled by what the quest is about; the target value is not part of the text.</summary>
    public string GetDesc(string format, bool isBrief)
    {
        switch (QuestType?.Id)
        {
            case SDQuestType.CollectRes or SDQuestType.SpendRes:
                return Utils.SafeFormat(format, SDR.Get(Target)?.NameKey.L() ?? Target);
            case SDQuestType.CollectCards or SDQuestType.UpgradeCards:
                var card = Target == AnyCard ? "QUEST_DESC_PARAM_ANY_CARD".L() : SDCard.Get(Target)?.Name ?? Target;
                return Utils.SafeFormat(format, card);
            case SDQuestType.BuildingLevel:
                if (TargetValue == 1)
                {
                    format = (isBrief ? "QUEST_BRIEF_DESC_UNLOCK" : "QUEST_DESC_UNLOCK").L();
                }

                return Utils.SafeFormat(format, SDBuilding.Get(Target)?.Name ?? Target);
            default:
                return "Quest-" + Key;
        }
    }

    private SDQuest CountedOnce()
    {
        if (_countCards >= 0)
        {
            return this;
        }

        var cards = 0;
        var star2 = 0;
        var star3 = 0;
        double sci = 0;
        foreach (var reward in RewardList)
        {
            if (SDR.GetResType(reward.K) == EResType.Card)
            {
                var copies = (int)reward.V;
                cards += copies;
                switch (SDCard.Get(reward.K)?.Star)
                {
                    case SDCard.Star3:
                        star3 += copies;
                        break;
                    case SDCard.Star2:
                        star2 += copies;
                        break;
                }
            }
            else if (reward.K == KeySci)
            {
                sci += reward.V;
            }
        }

        (_countCards, _countStar2Cards, _countStar3Cards, _countSci) = (cards, star2, star3, sci);
        return this;
    }
}
