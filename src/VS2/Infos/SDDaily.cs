using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>One day of the daily reward cycle: a resource, or a loot box.</summary>
public sealed partial class SDDaily : InfoObject<SDDaily>
{
    public const string TypeRes = "DEFAULT";
    public const string TypeLoot = "LOOT";

    private int _rewardIsRes = -1;
    private int _rewardIsLoot = -1;

    public int Day { get; private set; }

    /// <summary>"DEFAULT" for a resource, "LOOT" for a loot box.</summary>
    public string Type { get; private set; } = "";

    /// <summary>The resource key, or the loot-box key.</summary>
    public string Reward { get; private set; } = "";

    public int Count { get; private set; }

    public bool RewardIsRes
    {
        get
        {
            if (_rewardIsRes < 0)
            {
                _rewardIsRes = Type == TypeRes ? 1 : 0;
            }

            return _rewardIsRes == 1;
        }
    }

    public bool RewardIsLoot
    {
        get
        {
            if (_rewardIsLoot < 0)
            {
                _rewardIsLoot = Type == TypeLoot ? 1 : 0;
            }

            return _rewardIsLoot == 1;
        }
    }

    /// <summary>The loot box of a "LOOT" row, looked up at each call; null for other rows.</summary>
    public SDLootBox? LootBox => RewardIsLoot ? SDLootBox.Get(Reward) : null;

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Day = GetIntField("day");
        Type = GetStringField("type");
        Reward = GetStringField("reward");
        Count = GetIntField("count");
    }

    /// <summary>The row with the next id; after the last, the first row again.</summary>
    public SDDaily Next() => Get(Id + 1) ?? All()[0];
}
