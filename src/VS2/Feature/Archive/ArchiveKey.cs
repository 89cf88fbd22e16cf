/*
 * Holds the string constants that name the members of the JSON save, along with a few fixed ids.
 * The nested classes follow the nesting of the document: Game names the members of the root
 * object, and a class such as Building or Ship names those of one entry below it. There is no
 * state and no order of calls. ArchiveReaderV1 finds values by these names alone, so a changed
 * value makes existing saves read as if that member were missing.
 */
namespace VS2.Feature.Archive;

/// <summary>
/// Every key of the save document, grouped by section, and the names under which saves are stored.
/// Short keys keep the stored document small; they are the stored format and never change.
/// </summary>
public static class ArchiveKey
{
    public const string DefaultPlayerId = "_default_player_id_";
    public const string DefaultArchiveId = "__default_id__";
    public const string DefaultArchiveName = "DefaultArchive";

    public static class App
    {
        public const string PlayerAcceptPrivacy = "__player_accept_privacy___";
    }

    /// <summary>
    /// Members of the root object, so their values must differ from one another. A short value may
    /// return at another level: "ary_cs" is the cards here and the card offers inside Shop.
    /// </summary>
    public static class Game
    {
        public const string AryInventory = "ary_ivt";
        public const string AryBuildings = "ary_bs";
        public const string AryCards = "ary_cs";
        public const string AryQuest = "ary_q";
        public const string Prestige = "pre";
        public const string FactoryInfo = "factory";
        public const string AdBoostProgress = "ad_b_p";
        /// <summary>
        /// A bare number in milliseconds at the root, not an object, so its reader is handed the
        /// whole document instead of a section.
        /// </summary>
        public const string StopTime = "s_t";
        public const string Shop = "shop";
        public const string CurTutorial = "tut";
        public const string AryExpedition = "ary_exp";
        public const string Daily = "daily";
        public const string FreeGems = "free_gems";
        public const string AppInfo = "app_info";
        public const string ArchiveInfo = "acv_i";
        public const string Stats = "stats";
        public const string Stargate = "stargate";
        public const string AryShips = "ary_ship";
    }

    /// <summary>
    /// The object a timer is saved as. It holds a ratio and not an amount: 0.25 on a timer with a
    /// total of 120 is restored as 30, and as 50 if the total has since become 200.
    /// </summary>
    public static class Progress
    {
        public const string Percentage = "p";
    }

    public static class Inventory
    {
        public const string Key = "k";
        public const string Value = "v";
    }

    public static class Building
    {
        public const string Key = "k";
        public const string Level = "lv";
        public const string Progress = "pro";
        public const string SciAmount = "sci";
        public const string IsCollectible = "b_c";
        public const string CollectibleProduction = "c_p";
    }

    public static class Card
    {
        public const string Key = "k";
        public const string Level = "lv";
        public const string HaveCollectReward = "h_c_r";

        // Older documents may carry it; nothing reads or writes it.
        public const string IsNew = "new";
    }

    public static class Quest
    {
        public const string Key = "k";
        public const string Status = "s";
        /// <summary>
        /// Holds a Progress object, which has a "p" of its own, so the ratio of a quest lies at "p"
        /// inside "p".
        /// </summary>
        public const string Progress = "p";
    }

    public static class Prestige
    {
        public const string Level = "lv";
        public const string PrestigeTime = "p_t";
    }

    public static class Factories
    {
        public const string AryFactoryActiveInfo = "ary_rli";
        /// <summary>
        /// An array of bare region ids, unlike AryFactoryActiveInfo, whose elements are objects
        /// with the FactoryActiveProgress members.
        /// </summary>
        public const string AryUnlocked = "ary_unl";
    }

    public static class FactoryActiveProgress
    {
        public const string Id = "id";
        public const string Progress = "p";
    }

    public static class Shop
    {
        public const string AryShopCards = "ary_cs";
        public const string ShopCardAutoRefreshCd = "s_c_p";
        public const string ShopBoxFreeTimes = "s_b_t";
        public const string ShopBoxFreeRefreshCd = "s_b_p";
        /// <summary>
        /// Decides whether AryBuyBoxLimit is read at all: the counts are dropped when this stamp
        /// falls on another day than the load.
        /// </summary>
        public const string LastBuyBoxTime = "lbbt";
        public const string AryBuyBoxLimit = "ary_bbl";
        public const string OwnedRemoveAd = "o_r_ad";
        public const string BoughtBeginnerPack = "b_b_p";
        public const string ProgressBeginnerPackLeftTime = "p_bp_lt";
        public const string PurchaseHistory = "p_his";
    }

    public static class ShopCard
    {
        public const string Key = "k";
        public const string CardKey = "c_k";
        public const string HaveBought = "h_b";
    }

    /// <summary>
    /// One shape for two arrays of Shop: box counts, where the id is a number, and the purchase
    /// history, where it is a text.
    /// </summary>
    public static class IdValuePair
    {
        public const string Id = "id";
        public const string Value = "v";
    }

    public static class Tutorial
    {
        public const string Id = "id";
        public const string IsComplete = "is_c";
    }

    public static class Expedition
    {
        public const string ShipId = "s_id";
        public const string PlanetId = "p_id";
        public const string ExpProgress = "e_pro";
        public const string Id4Stat = "id_stat";
    }

    public static class Daily
    {
        public const string CurId = "c_id";
        public const string CurProgress = "c_p";
    }

    public static class FreeGems
    {
        /// <summary>
        /// An array of ESocial member names as text, compared letter by letter, so renaming an enum
        /// member makes the saved entries unknown.
        /// </summary>
        public const string ArySocialFollowed = "ary_f";
        public const string OwnedWatchAdTimes = "ad_t";
        public const string AdCdProgress = "ad_cd_p";
    }

    public static class AppInfo
    {
        public const string AppInitVersion = "app_init_ver";
        public const string AppCurVersion = "app_cur_ver";
        public const string DataVersion = "d_ver";
    }

    public static class ArchiveInfo
    {
        public const string InitDate = "i_d";
        public const string LastSaveDate = "l_d";
    }

    public static class Stats
    {
        public const string ConsumedGems = "c_g";
        public const string WatchAdTimes = "c_ad";
    }

    public static class Stargate
    {
        /// <summary>
        /// A missing or blank name means that no stargate is running, and StargateProgress is then
        /// not read.
        /// </summary>
        public const string CurActiveStargate = "c_a_s";
        public const string StargateProgress = "s_p";
    }

    public static class Ship
    {
        public const string Id = "id";
        public const string Level = "lv";
        public const string OwnedTime = "o_t";
        public const string IsOwned = "is_o";
        public const string IsNew = "is_n";
    }

    // Kept so older documents' keys stay recognisable; this format neither writes nor reads them.
    public static class BubbleHolder
    {
        public const string Id = "id";
        public const string BubbleId = "b_id";
        public const string ResAmount = "r_a";
    }

    public static class ExpSlot
    {
        public const string Id = "id";
        public const string ExpeditionId = "e_id";
        public const string CurExpeditionId = "c_e_id";
        public const string Status = "s";
        public const string Cd = "cd";
        public const string TimeSpeedUp = "t_su";
        public const string AryCards = "ary_c";
        public const string Unlock = "unlock";
    }
}
