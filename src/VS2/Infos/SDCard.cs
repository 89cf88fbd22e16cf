using ZanKit.Libs.StaticTable;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>A collectible card: its star rating, its buffs on buildings, its region and when it can be obtained.</summary>
public sealed partial class SDCard : InfoObject<SDCard>
{
    public const int Star1 = 1;
    public const int Star2 = 2;
    public const int Star3 = 3;

    public string NameKey { get; private set; } = "";

    public int Star { get; private set; }

    /// <summary>Comma list of buffs, each target, attribute and value separated by colons.</summary>
    public string Buffs { get; private set; } = "";

    /// <summary>Key of the region the card belongs to.</summary>
    public string Factory { get; private set; } = "";

    /// <summary>Science per copy sold at the card's top level, before the exchange rule.</summary>
    public int ExchangeSci { get; private set; }

    /// <summary>Planet level from which the card can be obtained.</summary>
    public int UnlockLv { get; private set; }

    public string DescKey { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    public string SpriteDetail { get; private set; } = "";

    public string Name => NameKey.L();

    public override void Init(TsvRow row)
    {
        base.Init(row);
        NameKey = GetStringField("name_key");
        Star = GetIntField("star");
        Buffs = GetStringField("buffs");
        Factory = GetStringField("factory");
        ExchangeSci = GetIntField("exchange_sci");
        UnlockLv = GetIntField("unlock_lv");
        DescKey = GetStringField("desc_key");
        SpriteIcon = GetStringField("sprite_icon");
        SpriteDetail = GetStringField("sprite_detail");
    }

    /// <summary>The cards newly available at planet level <paramref name="lv"/>, in table order.</summary>
    public static IEnumerable<SDCard> GetUnlockCardsByLv(int lv)
    {
        foreach (var card in All())
        {
            if (card.UnlockLv == lv)
            {
                yield return card;
            }
        }
    }

    /// <summary>Every card available at planet level <paramref name="lv"/>, in table order.</summary>
    public static IEnumerable<SDCard> GetAllUnlockCardsByLv(int lv)
    {
        foreach (var card in All())
        {
            if (card.UnlockLv <= lv)
            {
                yield return card;
            }
        }
    }
}
