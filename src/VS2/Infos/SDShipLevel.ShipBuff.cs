/*
 * Holds one buff's values at a ship level and at the next, and turns them into localized text.
 * SDShipLevel.ParseBuffs sets the lock state, next value and description keys after construction,
 * so the texts rely on an entry that has passed through it. The attribute's id decides whether the
 * number or a separate description key fills the format.
 */
using VS2.Common;
using ZanKit.Services.Localization;

namespace VS2.Infos;

public sealed partial class SDShipLevel
{
    /// <summary>One ship buff as the ship screens show it for one level.</summary>
    public sealed class ShipBuff
    {
        public ShipBuff(SDBuffAttr buffAttr, SDR? lootTarget, double curLvValue)
        {
            BuffAttr = buffAttr;
            LootTarget = lootTarget;
            CurLvValue = curLvValue;
        }

        /// <summary>The resource the extra loot is of; only for the two extra-loot attributes.</summary>
        public SDR? LootTarget { get; internal set; }

        public double CurLvValue { get; internal set; }

        public double NextLvValue { get; internal set; }

        /// <summary>The first level of the ship that has this buff.</summary>
        public int UnlockLv { get; internal set; }

        public bool IsLocked { get; internal set; }

        public string ExtraResDescKey { get; internal set; } = "";

        public string NextLvExtraResDescKey { get; internal set; } = "";

        public SDBuffAttr BuffAttr { get; }

        public string CurValueDesc()
        {
            // A locked buff names the level that unlocks it instead of its value; NextLvValueDesc
            // makes no such check.
            if (IsLocked)
            {
                return Utils.SafeFormat("FORMAT_SHIP_BUFF_UNLOCK_DESC".L(), UnlockLv);
            }

            return Describe(CurLvValue, ExtraResDescKey);
        }

        public string NextLvValueDesc() => Describe(NextLvValue, NextLvExtraResDescKey);

        private string Describe(double value, string extraResDescKey)
        {
            var format = BuffAttr.DescKey.L();
            // Card and constant extra-loot buffs take their wording from the level's description
            // key and ignore the number. The constant duration is divided by 60 first, so 300 is
            // formatted as 5. Other attributes give an empty text.
            return BuffAttr.Id switch
            {
                SDBuffAttr.explore_duration_percent or SDBuffAttr.explore_material or SDBuffAttr.ad_ratio
                    or SDBuffAttr.explore_extra_loot_percent => Utils.SafeFormat(format, Utils.FormatPercent(value)),
                SDBuffAttr.explore_card or SDBuffAttr.explore_extra_loot_const => Utils.SafeFormat(format, extraResDescKey.L()),
                SDBuffAttr.explore_duration_const => Utils.SafeFormat(format, Utils.FormatIntAmount(value / 60)),
                _ => "",
            };
        }
    }
}
