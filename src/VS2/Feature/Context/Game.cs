using VS2.Common;
using VS2.Feature.AdBoost;
using VS2.Feature.Archive;
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Components;
using VS2.Feature.Daily;
using VS2.Feature.Expedition;
using VS2.Feature.Factory;
using VS2.Feature.FlyAd;
using VS2.Feature.FreeGems;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Feature.Share;
using VS2.Feature.Ship;
using VS2.Feature.Shop;
using VS2.Feature.Stargate;
using VS2.Feature.Stats;
using VS2.Feature.Tutorial;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Entities;
using ZanKit.Services.Archive;

namespace VS2.Feature.Context;

/// <summary>
/// The game context: all state of one running game, its systems in their fixed order and its entity pool.
/// Systems keep no game state of their own; views read it here and change it only by posting commands.
/// Each feature's fields and operations live in the partial file named after it.
/// </summary>
public sealed partial class Game : ZanGame, IInventory, IZanEntityPool
{
    public Game(IGameArchive? archive)
        : this(archive, SystemClock.Instance)
    {
    }

    public Game(IGameArchive? archive, IClock clock)
        : base(archive)
    {
        Clock = clock;
        ArchiveInitDate = clock.UtcNow;
        ArchiveLastSaveDate = ArchiveInitDate;
        NextFlyAd = new Progress(Global.FLY_AD_INTERVA_MIN, 1);

        // The fixed order: start, tick, stop and message delivery all follow it. Each feature's system takes
        // its place here as it is built: archive, building production, cards, quests, planets, factories,
        // ad boost, shop, tutorial, daily, free gems, stats, stargate, ships, expeditions, world root, offline,
        // share, fly ad.
        AddSystem(new StaticDataSystem());
        AddSystem(new ArchiveSystem());
        AddSystem(new BuildingProductSystem());
        AddSystem(new CardSystem());
        AddSystem(new QuestProductSystem());
        AddSystem(new PlanetSystem());
        AddSystem(new FactorySystem());
        AddSystem(new AdBoostProductSystem());
        AddSystem(new ShopProductSystem());
        AddSystem(new TutorialSystem());
        AddSystem(new DailyProductSystem());
        AddSystem(new FreeGemsProductSystem());
        AddSystem(new StatsSystem());
        AddSystem(new StargateSystem());
        AddSystem(new ShipSystem());
        AddSystem(new ExpeditionSystem());
        AddSystem(new WorldRootSystem());
        AddSystem(new OfflineSystem());
        AddSystem(new ShareSystem());
        AddSystem(new FlyAdSystem());
    }

    /// <summary>Social accounts that grant free gems once each.</summary>
    public enum ESocial
    {
        Facebook = 0,
        Twitter = 1,
        Instagram = 2,
        TapTap = 3,
        Discord = 4,
    }

    public IClock Clock { get; }

    public Progress AdBoostTimeProgress { get; internal set; } = new(1, 1);

    public string? AppInitVer { get; internal set; }

    public DateTime ArchiveInitDate { get; internal set; }

    public DateTime ArchiveLastSaveDate { get; internal set; }

    public string CurUiActiveFactoryKey { get; internal set; } = "f1";

    public Progress? NextDailyRewardProgress { get; internal set; }

    public List<int> UnlockedFactories { get; } = [];

    public Progress NextFlyAd { get; internal set; }

    public List<ESocial> FreeGemsSocialFollowed { get; } = [];

    public int OwnedFreeAdTimes { get; internal set; }

    public Progress? FreeGemsAdCd { get; internal set; }

    /// <summary>The holdings. Change them through the game's inventory operations, which announce every change.</summary>
    public CompInventory compInventory { get; } = new();

    public long StopTime { get; internal set; }

    public OrderedDictionary<string, SNU> OfflineResources { get; } = new(StringComparer.Ordinal);

    public int OfflineTime { get; internal set; }

    public bool InPrestige { get; internal set; }

    public bool IsShipUnlocked { get; internal set; }

    public bool IsShopUnlocked { get; internal set; }

    public Progress? ShopBoxFreeProgress { get; internal set; }

    public int ShopBoxFreeTimes { get; internal set; }

    // Ordered, so the autosave walks it by index (see AutosaveTickCode).
    public OrderedDictionary<int, int> BuyShopBoxAmounts { get; } = [];

    public long CardPackLastResetTime { get; internal set; } = -1;

    public Progress? ShopCardAutoRefreshCd { get; internal set; }

    public bool OwnedRemoveAd { get; internal set; }

    public bool BoughtBeginnerPack { get; internal set; }

    public Progress BeginPackLeftTime { get; internal set; } = new(1, 1);

    public OrderedDictionary<string, int> PurchaseHistory { get; } = new(StringComparer.Ordinal);

    public bool IsStargateUnlocked { get; internal set; }

    public Progress StargateProgress { get; internal set; } = new(1, 1);

    public double ConsumedGems { get; internal set; }

    public double WatchAdTimes { get; internal set; }

    public bool CurTutCompleted { get; internal set; }
}
