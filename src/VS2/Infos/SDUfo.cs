using VS2.Feature.Context;
using VS2.Feature.Inventory;
using ZanKit.Libs.StaticTable;
using ZanKit.Utils;

namespace VS2.Infos;

/// <summary>One bubble of the flying bonus: paid at once ("RES") or after a rewarded ad ("AD").</summary>
public sealed partial class SDUfo : InfoObject<SDUfo>
{
    public const string StrClassRes = "RES";
    public const string StrClassAd = "AD";

    private ERewardType _rewardType;

    public string Class { get; private set; } = "";

    /// <summary>The reward kind; for gems and science also the resource key.</summary>
    public string Param1 { get; private set; } = "";

    /// <summary>A range "a~b": seconds of region production for a region reward, the amount itself otherwise.</summary>
    public string Param2 { get; private set; } = "";

    public bool ClassIsRes => Class == StrClassRes;

    public bool ClassIsAd => Class == StrClassAd;

    /// <summary>The kind named by <see cref="Param1"/>; a name that does not parse counts as a region reward.</summary>
    public ERewardType RewardType
    {
        get
        {
            if (_rewardType == ERewardType.None)
            {
                _rewardType = Enum.IsDefined(typeof(ERewardType), Param1) ? Enum.Parse<ERewardType>(Param1) : ERewardType.R;
            }

            return _rewardType;
        }
    }

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Class = GetStringField("class");
        Param1 = GetStringField("param1");
        Param2 = GetStringField("param2");
    }

    /// <summary>A bubble of the class, each with the same chance; null when the table has none of that class.</summary>
    public static SDUfo? RandomBubbleByClass(bool isAd)
    {
        var rows = All().FindAll(row => isAd ? row.ClassIsAd : row.ClassIsRes);
        return rows.Count == 0 ? null : rows.RandomElementsFrom(1)[0];
    }

    /// <summary>
    /// A draw from the bubble's range: seconds of the region's automatic production for a region reward, the
    /// amount itself otherwise; rounded half to even, at least 1.
    /// </summary>
    public static double CalcBubbleRewardAmount(Game game, SDFactory region, SDUfo? bubble)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (bubble is null)
        {
            return 1;
        }

        var range = UnitExtends.Parse2FloatRange(bubble.Param2);
        var t = ZanRandom.Range(range[0], range[1]);
        var amount = bubble.RewardType == ERewardType.R ? game.CalcBubbleEnergyGain(region, t) : t;
        return Math.Max(Math.Round(amount, MidpointRounding.ToEven), 1);
    }
}
