using VS2.Common;
using VS2.Feature.Components;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Ship;

/// <summary>A ship, keyed by its row's key. It has a level from the start, also while not owned.</summary>
public sealed class ShipEntity : UpgradableEntity, IUpgradable
{
    // Below this an owned time was never stamped.
    private const long UnstampedBelow = 100;

    private static readonly List<SDShipLevel.ShipBuff> NoBuffs = [];
    private static readonly List<SNU> NoCosts = [];

    private readonly IClock _clock;
    private SDShipLevel? _curShipLevel;
    private bool _isOwned;

    public ShipEntity(SDShip sd, IClock clock)
        : base(sd.Key)
    {
        Sd = sd;
        _clock = clock;
        Level = 1;
    }

    public SDShip Sd { get; }

    public bool IsNew { get; internal set; } = true;

    /// <summary>Milliseconds since 1970 when first stamped; -1 until then.</summary>
    public long OwnedTime { get; internal set; } = -1;

    /// <summary>Setting it stamps <see cref="OwnedTime"/> the first time, whichever value is set.</summary>
    public bool IsOwned
    {
        get => _isOwned;
        internal set
        {
            _isOwned = value;
            if (OwnedTime < UnstampedBelow)
            {
                OwnedTime = _clock.UtcNow.GetTimestamp();
            }
        }
    }

    /// <summary>The level row of max(1, level); none when the tables lack it, and then the ship has no buffs.</summary>
    public SDShipLevel? CurShipLevel => _curShipLevel;

    public override int Level
    {
        get => base.Level;
        internal set
        {
            base.Level = value;
            _curShipLevel = SDShipLevel.GetByShipAndLevel(Id, Math.Max(1, value));
        }
    }

    public bool IsMaxLv => _curShipLevel?.IsMaxLv ?? true;

    public List<SDShipLevel.ShipBuff> Buffs => _curShipLevel?.AryBuffs ?? NoBuffs;

    public SDShipLevel.ShipBuff GetBuff(int index) => Buffs[index];

    public SDShipLevel.ShipBuff? GetBuffByAttrId(int id)
    {
        foreach (var buff in Buffs)
        {
            if (buff.BuffAttr.Id == id)
            {
                return buff;
            }
        }

        return null;
    }

    internal void InitUpgradeable() => Level = 1;

    // Through the level's setter, so the level row follows.
    internal override void Upgrade(int deltaLv) => Level += deltaLv;

    internal override void Degrade(int deltaLv) => Level -= deltaLv;

    /// <summary>The held level's cost of the next level, written into the caller's list; the arguments play no part.</summary>
    public void GetUpgradePrice(int deltaLv, bool roundValue, UnitList prices) => prices.CopyFrom(UpgradeCosts);

    /// <summary>The cost of the next level; shared with the level row, so read only.</summary>
    public IReadOnlyList<SNU> UpgradeCosts => _curShipLevel?.UpgradeCosts ?? NoCosts;
}
