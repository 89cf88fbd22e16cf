/*
 * Gives quests their localized description formats and the type ids that SDQuest.GetDesc switches
 * on to choose what fills them.
 */
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A kind of quest: what progress it tracks, and the formats of its descriptions.</summary>
public sealed class SDQuestType : InfoObject<SDQuestType>
{
    /// <summary>
    /// Compared with the Id of the loaded rows, so both must agree; GetDesc has no case for 6 or 11
    /// and returns "Quest-" plus the quest's key.
    /// </summary>
    public const int BuildingLevel = 1;
    public const int CollectRes = 2;
    public const int SpendRes = 3;
    public const int CollectCards = 4;
    public const int UpgradeCards = 5;
    public const int ExploreCount = 6;
    public const int StarGateDuration = 11;

    public string BriefDescKey { get; private set; } = "";

    public string DescKey { get; private set; } = "";

    public string FormatBriefDesc => BriefDescKey.L();

    public string FormatDesc => DescKey.L();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        BriefDescKey = GetStringField("brief_desc_key");
        DescKey = GetStringField("desc_key");
    }
}
