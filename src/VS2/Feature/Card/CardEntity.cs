using System.Globalization;
using System.Text;
using VS2.Feature.Buffs;
using VS2.Feature.Building;
using VS2.Feature.Components;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Card;

/// <summary>
/// A collectible card, keyed by its row's key. Level 0 means not owned. Its copies are the inventory's own entry
/// for the key, so the card always reads the live number. Its buffs are the row's own objects: a level change
/// rewrites their values in place.
/// </summary>
public sealed class CardEntity : UpgradableEntity, IUpgradable
{
    private const string KeySci = "sci";

    private readonly SNU _snu;
    private readonly List<SNU> _upgradePrice = [new(KeySci, 0), new("", 0)];
    private SDCardLevel? _nextCardLevel;
    private Buff? _mainBuff;

    public CardEntity(SDCard sd, SNU copies)
        : base(sd.Key)
    {
        ArgumentNullException.ThrowIfNull(copies);
        Sd = sd;
        _snu = copies;
        _upgradePrice[1].K = sd.Key;
        AddComponent(Upgradable);
        Upgradable.DelegateLevelChanged = _ => OnLevelChanged();
        Level = 0;
    }

    public SDCard Sd { get; }

    /// <summary>The "seen" flag; the card counts as new while it is false.</summary>
    public bool HaveCollectRewards { get; internal set; }

    public bool IsNew => !HaveCollectRewards;

    public List<Buff> Buffs => Sd.AryBuffs;

    /// <summary>The first buff on anything but automatic collection.</summary>
    public Buff? MainBuff => _mainBuff ??= FindMainBuff();

    public int CurCopies => (int)_snu.V;

    /// <summary>Copies the next level costs; 0 when no level row holds the card's level.</summary>
    public int NeedCopies => _nextCardLevel?.CostCopies ?? 0;

    public bool IsCopiesEnough => CurCopies >= NeedCopies;

    /// <summary>A level row exists above the card's level.</summary>
    public bool HasNextLevel => SDCardLevel.GetByStarAndLv(Sd.Star, Level + 1) is not null;

    public bool IsMaxLevel => SDCardLevel.IsMaxLv(Sd.Star, Level);

    public int GetSciCost() => _nextCardLevel?.CostSci ?? 0;

    internal void InitUpgradeable() => Level = 0;

    /// <summary>The next level's science and copies, whatever the arguments; reused storage.</summary>
    internal List<SNU> GetUpgradePrice(int deltaLv, bool roundValue)
    {
        _upgradePrice[0].V = GetSciCost();
        _upgradePrice[1].V = NeedCopies;
        return _upgradePrice;
    }

    /// <summary>The next level's science and copies, written into the caller's list.</summary>
    public void GetUpgradePrice(int deltaLv, bool roundValue, UnitList prices) => prices.CopyFrom(GetUpgradePrice(deltaLv, roundValue));

    internal void RefreshBuffsValue()
    {
        foreach (var buff in Buffs)
        {
            buff.Value = GetValueByStarAndLevel(buff, Sd.Star, Level);
        }
    }

    /// <summary>
    /// A buff's value for a card of that star and level (level 0 counts as 1): the original value times the level
    /// row's science factor for science bonuses, its multiplier otherwise; a missing level takes the row below.
    /// </summary>
    public static double GetValueByStarAndLevel(Buff buff, int star, int lv)
    {
        ArgumentNullException.ThrowIfNull(buff);
        var level = Math.Max(lv, 1);
        var row = SDCardLevel.GetByStarAndLv(star, level) ?? SDCardLevel.GetByStarAndLv(star, level - 1);
        if (row is null)
        {
            return buff.OriginValue;
        }

        return buff.OriginValue * (buff.Attr == BuildingEntity.AttrSciBonus ? row.SciBonus : row.Multiplier);
    }

    /// <summary>A developer's description of the buffs; nothing in the game shows it.</summary>
    public string GetBuffDesc()
    {
        var text = new StringBuilder();
        foreach (var buff in Buffs)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "使<{0}>的<{1}> +{2}", buff.Target, buff.Attr, buff.Value);
        }

        return text.ToString();
    }

    private void OnLevelChanged()
    {
        _nextCardLevel = SDCardLevel.GetByStarAndLv(Sd.Star, Math.Max(1, Level));
        RefreshBuffsValue();
    }

    private Buff? FindMainBuff()
    {
        foreach (var buff in Buffs)
        {
            if (buff.Attr != BuildingEntity.AttrAuto)
            {
                return buff;
            }
        }

        return null;
    }
}
