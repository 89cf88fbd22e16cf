using VS2.Feature.Inventory;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A duration the stargate offers; its "_" + stargate key columns hold the price of each pair.</summary>
public sealed partial class SDStargateFormula : InfoObject<SDStargateFormula>
{
    public const int min_30 = 1;
    public const int hour_1 = 2;
    public const int hour_4 = 3;
    public const int hour_8 = 4;

    /// <summary>Seconds the stargate stays open.</summary>
    public int Duration { get; private set; }

    public int UnlockLv { get; private set; }

    public string DescKey { get; private set; } = "";

    public string Desc => DescKey.L();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Duration = GetIntField("duration");
        UnlockLv = GetIntField("unlock_lv");
        DescKey = GetStringField("desc_key");
    }

    /// <summary>Read from the cell on every call.</summary>
    public SNU GetSNUByStargate(SDStargate stargate) => UnitExtends.Parse2SNU(GetStringField("_" + stargate.Key));
}
