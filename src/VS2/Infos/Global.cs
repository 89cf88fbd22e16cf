using System.Globalization;
using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>
/// The game's tuning constants. Each starts at its built-in value; the "globals" table overrides any of them by
/// exact name. A value that does not parse, or blank text, is ignored and the current value stays.
/// </summary>
public static class Global
{
    private static readonly (string Name, Action<string> Apply)[] Overrides =
    [
        ("DATA_VERSION", text => TryInt(text, v => DATA_VERSION = v)),
        ("OFFLINE_MAX_TIME", text => TryDouble(text, v => OFFLINE_MAX_TIME = v)),
        ("OFFLINE_MIN_TIME", text => TryDouble(text, v => OFFLINE_MIN_TIME = v)),
        ("DAILY_REWARDS_INITIAL_TIME", text => TryDouble(text, v => DAILY_REWARDS_INITIAL_TIME = v)),
        ("DAILY_REWARDS_INTERVAL", text => TryDouble(text, v => DAILY_REWARDS_INTERVAL = v)),
        ("NEW_SPECIES_GEM_REWARD_AMOUNT", text => TryInt(text, v => NEW_SPECIES_GEM_REWARD_AMOUNT = v)),
        ("LINK_PRIVACY", text => TryText(text, v => LINK_PRIVACY = v)),
        ("LINK_TERMS_OF_SERVICE", text => TryText(text, v => LINK_TERMS_OF_SERVICE = v)),
        ("QUEST_MAX_SHOWING", text => TryInt(text, v => QUEST_MAX_SHOWING = v)),
        ("SCI_AMOUNT_PER_BOOST", text => TryInt(text, v => SCI_AMOUNT_PER_BOOST = v)),
        ("INIT_RES_AMOUNT_SCI", text => TryInt(text, v => INIT_RES_AMOUNT_SCI = v)),
        ("INIT_RES_AMOUNT_R1", text => TryInt(text, v => INIT_RES_AMOUNT_R1 = v)),
        ("MIN_PRODUCE_TIME", text => TryDouble(text, v => MIN_PRODUCE_TIME = v)),
        ("TAB_CARDS_UNLOCK_LEVEL", text => TryInt(text, v => TAB_CARDS_UNLOCK_LEVEL = v)),
        ("SHOP_UNLOCK_LEVEL", text => TryInt(text, v => SHOP_UNLOCK_LEVEL = v)),
        ("SHOP_SINGLE_CARD_LOOT", text => TryText(text, v => SHOP_SINGLE_CARD_LOOT = v)),
        ("SHOP_SINGLE_CARD_REFRESH_TIME", text => TryDouble(text, v => SHOP_SINGLE_CARD_REFRESH_TIME = v)),
        ("SHOP_SINGLE_CARD_COST", text => TryDouble(text, v => SHOP_SINGLE_CARD_COST = v)),
        ("SHOP_FREE_BOX_CD", text => TryDouble(text, v => SHOP_FREE_BOX_CD = v)),
        ("SHOP_FREE_BOX_MAX_COUNT", text => TryInt(text, v => SHOP_FREE_BOX_MAX_COUNT = v)),
        ("SHOP_FREE_BOX_INIT_COUNT", text => TryInt(text, v => SHOP_FREE_BOX_INIT_COUNT = v)),
        ("SHOP_NBPACK_POPOUT_LEVEL", text => TryText(text, v => SHOP_NBPACK_POPOUT_LEVEL = v)),
        ("SHOP_NBPACK_DURATION", text => TryDouble(text, v => SHOP_NBPACK_DURATION = v)),
        ("AD_BOOST_MAX_HOURS", text => TryInt(text, v => AD_BOOST_MAX_HOURS = v)),
        ("AD_BOOST_REWARD_HOURS_PER_AD", text => TryInt(text, v => AD_BOOST_REWARD_HOURS_PER_AD = v)),
        ("AD_BOOST_VALUE", text => TryInt(text, v => AD_BOOST_VALUE = v)),
        ("EXP_UNLOCK_LEVEL", text => TryInt(text, v => EXP_UNLOCK_LEVEL = v)),
        ("EXP_AD_ACC_MULTIPLIER", text => TryInt(text, v => EXP_AD_ACC_MULTIPLIER = v)),
        ("EXP_AD_ACC_TIME", text => TryDouble(text, v => EXP_AD_ACC_TIME = v)),
        ("EXP_GEM_ACC_PER_MIN", text => TryDouble(text, v => EXP_GEM_ACC_PER_MIN = v)),
        ("EXP_AUTO_REFRESH_CD", text => TryDouble(text, v => EXP_AUTO_REFRESH_CD = v)),
        ("EXP_REFRESH_COST", text => TryInt(text, v => EXP_REFRESH_COST = v)),
        ("LINK_SOCIAL_FACEBOOK", text => TryText(text, v => LINK_SOCIAL_FACEBOOK = v)),
        ("LINK_SOCIAL_TWITTER", text => TryText(text, v => LINK_SOCIAL_TWITTER = v)),
        ("LINK_SOCIAL_INSTAGRAM", text => TryText(text, v => LINK_SOCIAL_INSTAGRAM = v)),
        ("LINK_SOCIAL_DISCORD", text => TryText(text, v => LINK_SOCIAL_DISCORD = v)),
        ("LINK_SOCIAL_REDDIT", text => TryText(text, v => LINK_SOCIAL_REDDIT = v)),
        ("FREE_GEMS_BY_AD_MAX_TIMES", text => TryInt(text, v => FREE_GEMS_BY_AD_MAX_TIMES = v)),
        ("FREE_GEMS_BY_AD_CD_HOURS", text => TryInt(text, v => FREE_GEMS_BY_AD_CD_HOURS = v)),
        ("FREE_GEMS_COUNT_BY_AD", text => TryInt(text, v => FREE_GEMS_COUNT_BY_AD = v)),
        ("FREE_GEMS_COUNT_BY_SOCIAL", text => TryInt(text, v => FREE_GEMS_COUNT_BY_SOCIAL = v)),
        ("FREE_GEMS_COUNT_BY_DISCORD", text => TryInt(text, v => FREE_GEMS_COUNT_BY_DISCORD = v)),
        ("UNLOCK_LEVEL_FOR_AD_BOOST", text => TryInt(text, v => UNLOCK_LEVEL_FOR_AD_BOOST = v)),
        ("UNLOCK_LEVEL_FOR_UPGRADE_MULTI", text => TryInt(text, v => UNLOCK_LEVEL_FOR_UPGRADE_MULTI = v)),
        ("RATE_POP_LEVEL", text => TryText(text, v => RATE_POP_LEVEL = v)),
        ("CONTACT_EMAIL_MORVEL", text => TryText(text, v => CONTACT_EMAIL_MORVEL = v)),
        ("IAP_BEGINNER_PACK_LIMIT_TIME", text => TryInt(text, v => IAP_BEGINNER_PACK_LIMIT_TIME = v)),
        ("IAP_BEGINNER_PACK_AUTO_POP_LV", text => TryText(text, v => IAP_BEGINNER_PACK_AUTO_POP_LV = v)),
        ("MAX_DEVICE_TIME_OFFSET", text => TryInt(text, v => MAX_DEVICE_TIME_OFFSET = v)),
        ("AD_INTERSTITIAL_SHOW_MIN_LEVEL", text => TryInt(text, v => AD_INTERSTITIAL_SHOW_MIN_LEVEL = v)),
        ("CARD_EXCHANGE_RULE_CARD_AMOUNT", text => TryInt(text, v => CARD_EXCHANGE_RULE_CARD_AMOUNT = v)),
        ("CARD_EXCHANGE_RULE_SCI_AMOUNT", text => TryInt(text, v => CARD_EXCHANGE_RULE_SCI_AMOUNT = v)),
        ("SHIP_EXLOPRE_SCI_BUFF_Y", text => TryDouble(text, v => SHIP_EXLOPRE_SCI_BUFF_Y = v)),
        ("SHIP_EXLOPRE_HC_BUFF_Y", text => TryDouble(text, v => SHIP_EXLOPRE_HC_BUFF_Y = v)),
        ("SHIP_EXLOPRE_CARD_BUFF_Y", text => TryDouble(text, v => SHIP_EXLOPRE_CARD_BUFF_Y = v)),
        ("SHIP_SYS_UNLOCK_LV", text => TryInt(text, v => SHIP_SYS_UNLOCK_LV = v)),
        ("STARGATE_UNLOCK_LV", text => TryInt(text, v => STARGATE_UNLOCK_LV = v)),
        ("FLY_RES_MAX_AMOUNT", text => TryInt(text, v => FLY_RES_MAX_AMOUNT = v)),
        ("PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT", text => TryInt(text, v => PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT = v)),
        ("PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO", text => TryDouble(text, v => PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO = v)),
        ("SHARE_URL_APP_STORE", text => TryText(text, v => SHARE_URL_APP_STORE = v)),
        ("SHARE_URL_GOOGLE_PLAY", text => TryText(text, v => SHARE_URL_GOOGLE_PLAY = v)),
        ("FLY_AD_UNLOCK", text => TryInt(text, v => FLY_AD_UNLOCK = v)),
        ("FLY_AD_PROB", text => TryDouble(text, v => FLY_AD_PROB = v)),
        ("FLY_AD_INTERVA_MIN", text => TryInt(text, v => FLY_AD_INTERVA_MIN = v)),
        ("FLY_AD_INTERVA_MAX", text => TryInt(text, v => FLY_AD_INTERVA_MAX = v)),
        ("FLY_AD_MULTIPLIER", text => TryDouble(text, v => FLY_AD_MULTIPLIER = v)),
    ];

    public static int DATA_VERSION { get; private set; } = 23030201;

    public static double OFFLINE_MAX_TIME { get; private set; } = 43200;

    public static double OFFLINE_MIN_TIME { get; private set; } = 60;

    public static double DAILY_REWARDS_INITIAL_TIME { get; private set; } = 1800;

    public static double DAILY_REWARDS_INTERVAL { get; private set; } = 72000;

    public static int NEW_SPECIES_GEM_REWARD_AMOUNT { get; private set; } = 10;

    public static string LINK_PRIVACY { get; private set; } = BuildSettings.LinkPrivacy;

    public static string LINK_TERMS_OF_SERVICE { get; private set; } = BuildSettings.LinkTermsOfService;

    public static int QUEST_MAX_SHOWING { get; private set; } = 3;

    public static int SCI_AMOUNT_PER_BOOST { get; private set; } = 5;

    public static int INIT_RES_AMOUNT_SCI { get; private set; } = 0;

    public static int INIT_RES_AMOUNT_R1 { get; private set; } = 0;

    public static double MIN_PRODUCE_TIME { get; private set; } = 0.5;

    public static int TAB_CARDS_UNLOCK_LEVEL { get; private set; } = 3;

    public static int SHOP_UNLOCK_LEVEL { get; private set; } = 5;

    public static string SHOP_SINGLE_CARD_LOOT { get; private set; } = "loot_shop_single";

    public static double SHOP_SINGLE_CARD_REFRESH_TIME { get; private set; } = 3600;

    public static double SHOP_SINGLE_CARD_COST { get; private set; } = 100;

    public static double SHOP_FREE_BOX_CD { get; private set; } = 14400;

    public static int SHOP_FREE_BOX_MAX_COUNT { get; private set; } = 2;

    public static int SHOP_FREE_BOX_INIT_COUNT { get; private set; } = 1;

    public static string SHOP_NBPACK_POPOUT_LEVEL { get; private set; } = "6,8,10,12,15,20";

    public static double SHOP_NBPACK_DURATION { get; private set; } = 86400;

    public static int AD_BOOST_MAX_HOURS { get; private set; } = 6;

    public static int AD_BOOST_REWARD_HOURS_PER_AD { get; private set; } = 1;

    public static int AD_BOOST_VALUE { get; private set; } = 2;

    public static int EXP_UNLOCK_LEVEL { get; private set; } = 12;

    public static int EXP_AD_ACC_MULTIPLIER { get; private set; } = 3;

    public static double EXP_AD_ACC_TIME { get; private set; } = 300;

    public static double EXP_GEM_ACC_PER_MIN { get; private set; } = 1;

    public static double EXP_AUTO_REFRESH_CD { get; private set; } = 28800;

    public static int EXP_REFRESH_COST { get; private set; } = 50;

    public static string LINK_SOCIAL_FACEBOOK { get; private set; } = BuildSettings.LinkSocialFacebook;

    public static string LINK_SOCIAL_TWITTER { get; private set; } = BuildSettings.LinkSocialTwitter;

    public static string LINK_SOCIAL_INSTAGRAM { get; private set; } = BuildSettings.LinkSocialInstagram;

    public static string LINK_SOCIAL_DISCORD { get; private set; } = BuildSettings.LinkSocialDiscord;

    public static string LINK_SOCIAL_REDDIT { get; private set; } = BuildSettings.LinkSocialReddit;

    public static int FREE_GEMS_BY_AD_MAX_TIMES { get; private set; } = 12;

    public static int FREE_GEMS_BY_AD_CD_HOURS { get; private set; } = 2;

    public static int FREE_GEMS_COUNT_BY_AD { get; private set; } = 10;

    public static int FREE_GEMS_COUNT_BY_SOCIAL { get; private set; } = 20;

    public static int FREE_GEMS_COUNT_BY_DISCORD { get; private set; } = 30;

    public static int UNLOCK_LEVEL_FOR_AD_BOOST { get; private set; } = 3;

    public static int UNLOCK_LEVEL_FOR_UPGRADE_MULTI { get; private set; } = 3;

    public static string RATE_POP_LEVEL { get; private set; } = "7,11,15,20";

    public static string CONTACT_EMAIL_MORVEL { get; private set; } = BuildSettings.ContactEmail;

    public static int IAP_BEGINNER_PACK_LIMIT_TIME { get; private set; } = 24;

    public static string IAP_BEGINNER_PACK_AUTO_POP_LV { get; private set; } = "6,8,10";

    public static int MAX_DEVICE_TIME_OFFSET { get; private set; } = 1800;

    public static int AD_INTERSTITIAL_SHOW_MIN_LEVEL { get; private set; } = 10;

    public static int CARD_EXCHANGE_RULE_CARD_AMOUNT { get; private set; } = 1;

    public static int CARD_EXCHANGE_RULE_SCI_AMOUNT { get; private set; } = 20;

    public static double SHIP_EXLOPRE_SCI_BUFF_Y { get; private set; } = 1;

    public static double SHIP_EXLOPRE_HC_BUFF_Y { get; private set; } = 1;

    public static double SHIP_EXLOPRE_CARD_BUFF_Y { get; private set; } = 1;

    public static int SHIP_SYS_UNLOCK_LV { get; private set; } = 15;

    public static int STARGATE_UNLOCK_LV { get; private set; } = 12;

    public static int FLY_RES_MAX_AMOUNT { get; private set; } = 20;

    public static int PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT { get; private set; } = 40;

    public static double PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO { get; private set; } = 50;

    public static string SHARE_URL_APP_STORE { get; private set; } = BuildSettings.ShareUrlAppStore;

    public static string SHARE_URL_GOOGLE_PLAY { get; private set; } = BuildSettings.ShareUrlGooglePlay;

    public static int FLY_AD_UNLOCK { get; private set; } = 3;

    public static double FLY_AD_PROB { get; private set; } = 0.75;

    public static int FLY_AD_INTERVA_MIN { get; private set; } = 90;

    public static int FLY_AD_INTERVA_MAX { get; private set; } = 200;

    public static double FLY_AD_MULTIPLIER { get; private set; } = 1.5;

    /// <summary>Overrides the constants named in the table text; a repeated key fails before any change.</summary>
    public static void LoadContent(string text)
    {
        GlobalTable.LoadTSV(text);
        foreach (var (name, apply) in Overrides)
        {
            if (GlobalTable.Dict.TryGetValue(name, out var value))
            {
                apply(value);
            }
        }
    }

    private static void TryInt(string text, Action<int> set)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return;
        }

        set(value);
    }

    private static void TryDouble(string text, Action<double> set)
    {
        if (!double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value))
        {
            return;
        }

        set(value);
    }

    private static void TryText(string text, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        set(text);
    }
}
