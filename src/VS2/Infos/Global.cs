/*
 * Keeps the game's constants as static properties that other code reads and only this class sets.
 * LoadContent parses the table text into GlobalTable, then hands each name and value to Override,
 * whose switch picks the property. IntOr, DoubleOr and TextOr turn the text into the property's
 * type or give back the current value, so a bad cell leaves its constant alone. Code that reads a
 * constant before LoadContent has run sees the built-in value. A new constant needs both a
 * property and a case in the switch, or the table cannot reach it.
 */
using System.Globalization;
using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>
/// The game's tuning constants. Each starts at its built-in value; the "globals" table overrides any of them by
/// exact name. A value that does not parse, or blank text, is ignored and the current value stays.
/// </summary>
public static class Global
{
    /// <summary>
    /// Parsed as an int, so a version above 2147483647 does not fit and is ignored.
    /// </summary>
    public static int DATA_VERSION { get; private set; } = 23030201;

    /// <summary>
    /// A double, so the table may give a fraction or group the digits: "43,200" reads as 43200.
    /// </summary>
    public static double OFFLINE_MAX_TIME { get; private set; } = 43200;

    /// <summary>
    /// Overridden separately from OFFLINE_MAX_TIME; loading does not compare the two.
    /// </summary>
    public static double OFFLINE_MIN_TIME { get; private set; } = 60;

    public static double DAILY_REWARDS_INITIAL_TIME { get; private set; } = 1800;

    public static double DAILY_REWARDS_INTERVAL { get; private set; } = 72000;

    /// <summary>
    /// An int, so "12.5" does not parse and the 10 stays.
    /// </summary>
    public static int NEW_SPECIES_GEM_REWARD_AMOUNT { get; private set; } = 10;

    /// <summary>
    /// Starts from the address built into BuildSettings. A blank cell keeps that address, so the
    /// table can replace a link but not clear it.
    /// </summary>
    public static string LINK_PRIVACY { get; private set; } = BuildSettings.LinkPrivacy;

    public static string LINK_TERMS_OF_SERVICE { get; private set; } = BuildSettings.LinkTermsOfService;

    public static int QUEST_MAX_SHOWING { get; private set; } = 3;

    public static int SCI_AMOUNT_PER_BOOST { get; private set; } = 5;

    /// <summary>
    /// Zero is an ordinary value here, not a sign for "unset"; a table value of 0 is likewise taken
    /// as it is.
    /// </summary>
    public static int INIT_RES_AMOUNT_SCI { get; private set; } = 0;

    public static int INIT_RES_AMOUNT_R1 { get; private set; } = 0;

    /// <summary>
    /// The decimal mark must be a dot. "0.25" gives 0.25, while "0,25" gives 25, because DoubleOr
    /// takes a comma as a digit separator.
    /// </summary>
    public static double MIN_PRODUCE_TIME { get; private set; } = 0.5;

    public static int TAB_CARDS_UNLOCK_LEVEL { get; private set; } = 3;

    public static int SHOP_UNLOCK_LEVEL { get; private set; } = 5;

    /// <summary>
    /// A key into other data, stored with any blanks around it, so a stray space in the cell
    /// becomes part of the key.
    /// </summary>
    public static string SHOP_SINGLE_CARD_LOOT { get; private set; } = "loot_shop_single";

    public static double SHOP_SINGLE_CARD_REFRESH_TIME { get; private set; } = 3600;

    /// <summary>
    /// Accepts fractions, unlike EXP_REFRESH_COST, which is an int and ignores them.
    /// </summary>
    public static double SHOP_SINGLE_CARD_COST { get; private set; } = 100;

    public static double SHOP_FREE_BOX_CD { get; private set; } = 14400;

    /// <summary>
    /// The limit and the initial count below have their own keys, and a table that lowers one does
    /// not move the other.
    /// </summary>
    public static int SHOP_FREE_BOX_MAX_COUNT { get; private set; } = 2;

    public static int SHOP_FREE_BOX_INIT_COUNT { get; private set; } = 1;

    /// <summary>
    /// A comma-separated list of levels kept as plain text. Nothing is split or checked on loading,
    /// so a malformed list shows up only where it is read.
    /// </summary>
    public static string SHOP_NBPACK_POPOUT_LEVEL { get; private set; } = "6,8,10,12,15,20";

    public static double SHOP_NBPACK_DURATION { get; private set; } = 86400;

    /// <summary>
    /// Whole hours, as is the reward per ad below: "1.5" would be ignored.
    /// </summary>
    public static int AD_BOOST_MAX_HOURS { get; private set; } = 6;

    public static int AD_BOOST_REWARD_HOURS_PER_AD { get; private set; } = 1;

    /// <summary>
    /// Whole numbers only, whereas FLY_AD_MULTIPLIER is a double and can hold 1.5.
    /// </summary>
    public static int AD_BOOST_VALUE { get; private set; } = 2;

    public static int EXP_UNLOCK_LEVEL { get; private set; } = 12;

    public static int EXP_AD_ACC_MULTIPLIER { get; private set; } = 3;

    public static double EXP_AD_ACC_TIME { get; private set; } = 300;

    public static double EXP_GEM_ACC_PER_MIN { get; private set; } = 1;

    public static double EXP_AUTO_REFRESH_CD { get; private set; } = 28800;

    public static int EXP_REFRESH_COST { get; private set; } = 50;

    /// <summary>
    /// The five social links have a key each, so a table can replace one and leave the others at
    /// their built-in addresses.
    /// </summary>
    public static string LINK_SOCIAL_FACEBOOK { get; private set; } = BuildSettings.LinkSocialFacebook;

    public static string LINK_SOCIAL_TWITTER { get; private set; } = BuildSettings.LinkSocialTwitter;

    public static string LINK_SOCIAL_INSTAGRAM { get; private set; } = BuildSettings.LinkSocialInstagram;

    public static string LINK_SOCIAL_DISCORD { get; private set; } = BuildSettings.LinkSocialDiscord;

    public static string LINK_SOCIAL_REDDIT { get; private set; } = BuildSettings.LinkSocialReddit;

    public static int FREE_GEMS_BY_AD_MAX_TIMES { get; private set; } = 12;

    /// <summary>
    /// Whole hours; a cooldown of "0.5" is ignored and 2 stays.
    /// </summary>
    public static int FREE_GEMS_BY_AD_CD_HOURS { get; private set; } = 2;

    public static int FREE_GEMS_COUNT_BY_AD { get; private set; } = 10;

    /// <summary>
    /// The general social reward; Discord has its own constant below.
    /// </summary>
    public static int FREE_GEMS_COUNT_BY_SOCIAL { get; private set; } = 20;

    public static int FREE_GEMS_COUNT_BY_DISCORD { get; private set; } = 30;

    public static int UNLOCK_LEVEL_FOR_AD_BOOST { get; private set; } = 3;

    public static int UNLOCK_LEVEL_FOR_UPGRADE_MULTI { get; private set; } = 3;

    /// <summary>
    /// A list of levels in one text, replaced as a whole: a table value of "9" leaves level 9
    /// alone, it does not add to the built-in list.
    /// </summary>
    public static string RATE_POP_LEVEL { get; private set; } = "7,11,15,20";

    public static string CONTACT_EMAIL_MORVEL { get; private set; } = BuildSettings.ContactEmail;

    public static int IAP_BEGINNER_PACK_LIMIT_TIME { get; private set; } = 24;

    /// <summary>
    /// Also a level list held as text, so it goes through TextOr although it looks numeric.
    /// </summary>
    public static string IAP_BEGINNER_PACK_AUTO_POP_LV { get; private set; } = "6,8,10";

    public static int MAX_DEVICE_TIME_OFFSET { get; private set; } = 1800;

    public static int AD_INTERSTITIAL_SHOW_MIN_LEVEL { get; private set; } = 10;

    public static int CARD_EXCHANGE_RULE_CARD_AMOUNT { get; private set; } = 1;

    public static int CARD_EXCHANGE_RULE_SCI_AMOUNT { get; private set; } = 20;

    /// <summary>
    /// The table key uses this same spelling, EXLOPRE. A row spelled in another way matches no case
    /// and has no effect.
    /// </summary>
    public static double SHIP_EXLOPRE_SCI_BUFF_Y { get; private set; } = 1;

    public static double SHIP_EXLOPRE_HC_BUFF_Y { get; private set; } = 1;

    public static double SHIP_EXLOPRE_CARD_BUFF_Y { get; private set; } = 1;

    public static int SHIP_SYS_UNLOCK_LV { get; private set; } = 15;

    public static int STARGATE_UNLOCK_LV { get; private set; } = 12;

    public static int FLY_RES_MAX_AMOUNT { get; private set; } = 20;

    public static int PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT { get; private set; } = 40;

    public static double PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO { get; private set; } = 50;

    /// <summary>
    /// Both share links start from the same address but are overridden one by one, so changing both
    /// takes two rows.
    /// </summary>
    public static string SHARE_URL_APP_STORE { get; private set; } = BuildSettings.ShareUrlAppStore;

    public static string SHARE_URL_GOOGLE_PLAY { get; private set; } = BuildSettings.ShareUrlGooglePlay;

    public static int FLY_AD_UNLOCK { get; private set; } = 3;

    /// <summary>
    /// A fraction, not a percentage: "0.6" is taken, while "60%" does not parse and leaves 0.75.
    /// </summary>
    public static double FLY_AD_PROB { get; private set; } = 0.75;

    /// <summary>
    /// The key is spelled INTERVA in the table as well. This lower bound and the upper bound below
    /// are loaded independently, in the order the table yields them.
    /// </summary>
    public static int FLY_AD_INTERVA_MIN { get; private set; } = 90;

    public static int FLY_AD_INTERVA_MAX { get; private set; } = 200;

    public static double FLY_AD_MULTIPLIER { get; private set; } = 1.5;

    /// <summary>Overrides the constants named in the table text; a repeated key fails before any change.</summary>
    public static void LoadContent(string text)
    {
        // The whole text is parsed before the first constant changes, so a failure here leaves the
        // constants as they were.
        GlobalTable.LoadTSV(text);
        // Nothing is reset first. After a second load, a constant that the table does not name
        // keeps what the earlier load gave it, not its built-in value.
        foreach (var (name, value) in GlobalTable.Dict)
        {
            Override(name, value);
        }
    }

    // One switch rather than a table of setters: a first start then runs one method instead of two per constant.
    private static void Override(string name, string text)
    {
        // Matching is by exact, case-sensitive text, so "fly_ad_prob" finds no case. There is no
        // default branch: an unknown name is skipped without a report, which lets a table carry
        // rows this build does not use.
        switch (name)
        {
            case "DATA_VERSION":
                // The current value is the fallback, so text that does not parse just assigns the
                // property to itself. The other cases follow the same pattern with the helper for
                // their type.
                DATA_VERSION = IntOr(text, DATA_VERSION);
                break;
            case "OFFLINE_MAX_TIME":
                OFFLINE_MAX_TIME = DoubleOr(text, OFFLINE_MAX_TIME);
                break;
            case "OFFLINE_MIN_TIME":
                OFFLINE_MIN_TIME = DoubleOr(text, OFFLINE_MIN_TIME);
                break;
            case "DAILY_REWARDS_INITIAL_TIME":
                DAILY_REWARDS_INITIAL_TIME = DoubleOr(text, DAILY_REWARDS_INITIAL_TIME);
                break;
            case "DAILY_REWARDS_INTERVAL":
                DAILY_REWARDS_INTERVAL = DoubleOr(text, DAILY_REWARDS_INTERVAL);
                break;
            case "NEW_SPECIES_GEM_REWARD_AMOUNT":
                NEW_SPECIES_GEM_REWARD_AMOUNT = IntOr(text, NEW_SPECIES_GEM_REWARD_AMOUNT);
                break;
            case "LINK_PRIVACY":
                // The helper must fit the property's type; for text, any value that is not blank
                // is accepted, with no check that it is an address.
                LINK_PRIVACY = TextOr(text, LINK_PRIVACY);
                break;
            case "LINK_TERMS_OF_SERVICE":
                LINK_TERMS_OF_SERVICE = TextOr(text, LINK_TERMS_OF_SERVICE);
                break;
            case "QUEST_MAX_SHOWING":
                QUEST_MAX_SHOWING = IntOr(text, QUEST_MAX_SHOWING);
                break;
            case "SCI_AMOUNT_PER_BOOST":
                SCI_AMOUNT_PER_BOOST = IntOr(text, SCI_AMOUNT_PER_BOOST);
                break;
            case "INIT_RES_AMOUNT_SCI":
                INIT_RES_AMOUNT_SCI = IntOr(text, INIT_RES_AMOUNT_SCI);
                break;
            case "INIT_RES_AMOUNT_R1":
                INIT_RES_AMOUNT_R1 = IntOr(text, INIT_RES_AMOUNT_R1);
                break;
            case "MIN_PRODUCE_TIME":
                MIN_PRODUCE_TIME = DoubleOr(text, MIN_PRODUCE_TIME);
                break;
            case "TAB_CARDS_UNLOCK_LEVEL":
                TAB_CARDS_UNLOCK_LEVEL = IntOr(text, TAB_CARDS_UNLOCK_LEVEL);
                break;
            case "SHOP_UNLOCK_LEVEL":
                SHOP_UNLOCK_LEVEL = IntOr(text, SHOP_UNLOCK_LEVEL);
                break;
            case "SHOP_SINGLE_CARD_LOOT":
                SHOP_SINGLE_CARD_LOOT = TextOr(text, SHOP_SINGLE_CARD_LOOT);
                break;
            case "SHOP_SINGLE_CARD_REFRESH_TIME":
                SHOP_SINGLE_CARD_REFRESH_TIME = DoubleOr(text, SHOP_SINGLE_CARD_REFRESH_TIME);
                break;
            case "SHOP_SINGLE_CARD_COST":
                SHOP_SINGLE_CARD_COST = DoubleOr(text, SHOP_SINGLE_CARD_COST);
                break;
            case "SHOP_FREE_BOX_CD":
                SHOP_FREE_BOX_CD = DoubleOr(text, SHOP_FREE_BOX_CD);
                break;
            case "SHOP_FREE_BOX_MAX_COUNT":
                SHOP_FREE_BOX_MAX_COUNT = IntOr(text, SHOP_FREE_BOX_MAX_COUNT);
                break;
            case "SHOP_FREE_BOX_INIT_COUNT":
                SHOP_FREE_BOX_INIT_COUNT = IntOr(text, SHOP_FREE_BOX_INIT_COUNT);
                break;
            case "SHOP_NBPACK_POPOUT_LEVEL":
                // The list is stored as one string. Passing it through IntOr would fail on the
                // commas.
                SHOP_NBPACK_POPOUT_LEVEL = TextOr(text, SHOP_NBPACK_POPOUT_LEVEL);
                break;
            case "SHOP_NBPACK_DURATION":
                SHOP_NBPACK_DURATION = DoubleOr(text, SHOP_NBPACK_DURATION);
                break;
            case "AD_BOOST_MAX_HOURS":
                AD_BOOST_MAX_HOURS = IntOr(text, AD_BOOST_MAX_HOURS);
                break;
            case "AD_BOOST_REWARD_HOURS_PER_AD":
                AD_BOOST_REWARD_HOURS_PER_AD = IntOr(text, AD_BOOST_REWARD_HOURS_PER_AD);
                break;
            case "AD_BOOST_VALUE":
                AD_BOOST_VALUE = IntOr(text, AD_BOOST_VALUE);
                break;
            case "EXP_UNLOCK_LEVEL":
                EXP_UNLOCK_LEVEL = IntOr(text, EXP_UNLOCK_LEVEL);
                break;
            case "EXP_AD_ACC_MULTIPLIER":
                EXP_AD_ACC_MULTIPLIER = IntOr(text, EXP_AD_ACC_MULTIPLIER);
                break;
            case "EXP_AD_ACC_TIME":
                EXP_AD_ACC_TIME = DoubleOr(text, EXP_AD_ACC_TIME);
                break;
            case "EXP_GEM_ACC_PER_MIN":
                EXP_GEM_ACC_PER_MIN = DoubleOr(text, EXP_GEM_ACC_PER_MIN);
                break;
            case "EXP_AUTO_REFRESH_CD":
                EXP_AUTO_REFRESH_CD = DoubleOr(text, EXP_AUTO_REFRESH_CD);
                break;
            case "EXP_REFRESH_COST":
                EXP_REFRESH_COST = IntOr(text, EXP_REFRESH_COST);
                break;
            case "LINK_SOCIAL_FACEBOOK":
                LINK_SOCIAL_FACEBOOK = TextOr(text, LINK_SOCIAL_FACEBOOK);
                break;
            case "LINK_SOCIAL_TWITTER":
                LINK_SOCIAL_TWITTER = TextOr(text, LINK_SOCIAL_TWITTER);
                break;
            case "LINK_SOCIAL_INSTAGRAM":
                LINK_SOCIAL_INSTAGRAM = TextOr(text, LINK_SOCIAL_INSTAGRAM);
                break;
            case "LINK_SOCIAL_DISCORD":
                LINK_SOCIAL_DISCORD = TextOr(text, LINK_SOCIAL_DISCORD);
                break;
            case "LINK_SOCIAL_REDDIT":
                LINK_SOCIAL_REDDIT = TextOr(text, LINK_SOCIAL_REDDIT);
                break;
            case "FREE_GEMS_BY_AD_MAX_TIMES":
                FREE_GEMS_BY_AD_MAX_TIMES = IntOr(text, FREE_GEMS_BY_AD_MAX_TIMES);
                break;
            case "FREE_GEMS_BY_AD_CD_HOURS":
                FREE_GEMS_BY_AD_CD_HOURS = IntOr(text, FREE_GEMS_BY_AD_CD_HOURS);
                break;
            case "FREE_GEMS_COUNT_BY_AD":
                FREE_GEMS_COUNT_BY_AD = IntOr(text, FREE_GEMS_COUNT_BY_AD);
                break;
            case "FREE_GEMS_COUNT_BY_SOCIAL":
                FREE_GEMS_COUNT_BY_SOCIAL = IntOr(text, FREE_GEMS_COUNT_BY_SOCIAL);
                break;
            case "FREE_GEMS_COUNT_BY_DISCORD":
                FREE_GEMS_COUNT_BY_DISCORD = IntOr(text, FREE_GEMS_COUNT_BY_DISCORD);
                break;
            case "UNLOCK_LEVEL_FOR_AD_BOOST":
                UNLOCK_LEVEL_FOR_AD_BOOST = IntOr(text, UNLOCK_LEVEL_FOR_AD_BOOST);
                break;
            case "UNLOCK_LEVEL_FOR_UPGRADE_MULTI":
                UNLOCK_LEVEL_FOR_UPGRADE_MULTI = IntOr(text, UNLOCK_LEVEL_FOR_UPGRADE_MULTI);
                break;
            case "RATE_POP_LEVEL":
                // With "7,11" in the cell, the stored text is exactly "7,11" and the built-in
                // levels are gone.
                RATE_POP_LEVEL = TextOr(text, RATE_POP_LEVEL);
                break;
            case "CONTACT_EMAIL_MORVEL":
                CONTACT_EMAIL_MORVEL = TextOr(text, CONTACT_EMAIL_MORVEL);
                break;
            case "IAP_BEGINNER_PACK_LIMIT_TIME":
                IAP_BEGINNER_PACK_LIMIT_TIME = IntOr(text, IAP_BEGINNER_PACK_LIMIT_TIME);
                break;
            case "IAP_BEGINNER_PACK_AUTO_POP_LV":
                IAP_BEGINNER_PACK_AUTO_POP_LV = TextOr(text, IAP_BEGINNER_PACK_AUTO_POP_LV);
                break;
            case "MAX_DEVICE_TIME_OFFSET":
                MAX_DEVICE_TIME_OFFSET = IntOr(text, MAX_DEVICE_TIME_OFFSET);
                break;
            case "AD_INTERSTITIAL_SHOW_MIN_LEVEL":
                AD_INTERSTITIAL_SHOW_MIN_LEVEL = IntOr(text, AD_INTERSTITIAL_SHOW_MIN_LEVEL);
                break;
            case "CARD_EXCHANGE_RULE_CARD_AMOUNT":
                CARD_EXCHANGE_RULE_CARD_AMOUNT = IntOr(text, CARD_EXCHANGE_RULE_CARD_AMOUNT);
                break;
            case "CARD_EXCHANGE_RULE_SCI_AMOUNT":
                CARD_EXCHANGE_RULE_SCI_AMOUNT = IntOr(text, CARD_EXCHANGE_RULE_SCI_AMOUNT);
                break;
            case "SHIP_EXLOPRE_SCI_BUFF_Y":
                // If this case and its property are ever renamed, existing tables must change
                // their key too, or the override silently stops.
                SHIP_EXLOPRE_SCI_BUFF_Y = DoubleOr(text, SHIP_EXLOPRE_SCI_BUFF_Y);
                break;
            case "SHIP_EXLOPRE_HC_BUFF_Y":
                SHIP_EXLOPRE_HC_BUFF_Y = DoubleOr(text, SHIP_EXLOPRE_HC_BUFF_Y);
                break;
            case "SHIP_EXLOPRE_CARD_BUFF_Y":
                SHIP_EXLOPRE_CARD_BUFF_Y = DoubleOr(text, SHIP_EXLOPRE_CARD_BUFF_Y);
                break;
            case "SHIP_SYS_UNLOCK_LV":
                SHIP_SYS_UNLOCK_LV = IntOr(text, SHIP_SYS_UNLOCK_LV);
                break;
            case "STARGATE_UNLOCK_LV":
                STARGATE_UNLOCK_LV = IntOr(text, STARGATE_UNLOCK_LV);
                break;
            case "FLY_RES_MAX_AMOUNT":
                FLY_RES_MAX_AMOUNT = IntOr(text, FLY_RES_MAX_AMOUNT);
                break;
            case "PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT":
                PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT = IntOr(text, PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT);
                break;
            case "PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO":
                PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO = DoubleOr(text, PLANET_ATTRACT_RES_PARTICLE_SPEED_RATIO);
                break;
            case "SHARE_URL_APP_STORE":
                SHARE_URL_APP_STORE = TextOr(text, SHARE_URL_APP_STORE);
                break;
            case "SHARE_URL_GOOGLE_PLAY":
                SHARE_URL_GOOGLE_PLAY = TextOr(text, SHARE_URL_GOOGLE_PLAY);
                break;
            case "FLY_AD_UNLOCK":
                FLY_AD_UNLOCK = IntOr(text, FLY_AD_UNLOCK);
                break;
            case "FLY_AD_PROB":
                // A value of "1" is read as 1.0; the range is not limited here.
                FLY_AD_PROB = DoubleOr(text, FLY_AD_PROB);
                break;
            case "FLY_AD_INTERVA_MIN":
                // "90.5" or "1,20" is rejected by the integer parse, and the current minimum
                // stays.
                FLY_AD_INTERVA_MIN = IntOr(text, FLY_AD_INTERVA_MIN);
                break;
            case "FLY_AD_INTERVA_MAX":
                FLY_AD_INTERVA_MAX = IntOr(text, FLY_AD_INTERVA_MAX);
                break;
            case "FLY_AD_MULTIPLIER":
                FLY_AD_MULTIPLIER = DoubleOr(text, FLY_AD_MULTIPLIER);
                break;
        }
    }

    /// <summary>
    /// Accepts blanks around the number and a leading sign, but no decimal point or digit
    /// separators. " 12 " gives 12; "1,000", "2.5", empty text and anything beyond the int range
    /// give current.
    /// </summary>
    private static int IntOr(string text, int current) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : current;

    /// <summary>
    /// Also accepts exponents and commas between digits: "1e3" and "1,000" both give 1000. The
    /// invariant culture makes the dot the decimal mark on every device, so a table reads the same
    /// everywhere; "1,5" is 15, not one and a half.
    /// </summary>
    private static double DoubleOr(string text, double current) =>
        double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : current;

    /// <summary>
    /// Blank means empty or white space only. Other text is returned untrimmed, so " a " keeps both
    /// its spaces.
    /// </summary>
    private static string TextOr(string text, string current) => string.IsNullOrWhiteSpace(text) ? current : text;
}
