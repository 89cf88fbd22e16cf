using System.Globalization;
using VS2.Feature.Buffs;
using VS2.Feature.Components;
using VS2.Infos;
using ZanKit.Libs.Economy;

namespace VS2.Feature.Context;

/// <summary>
/// The ad boost: watched ads buy hours of multiplied production. The timer counts time not boosted, so a full
/// timer means no boost and the time left is its total minus its value.
/// </summary>
public sealed partial class Game
{
    public const string AdBoostBuffId = "ad_boost";

    /// <summary>The boost multiplier: the tuning constant plus one modifier per ship, keyed by the ship's id.</summary>
    public Modifiable<double> AdBoostValue { get; } = new(Global.AD_BOOST_VALUE, (value, modifier) => value + modifier);

    public Buff AdBoostBuff { get; private set; } = NewAdBoostBuff(Global.AD_BOOST_VALUE);

    public bool IsAdBoostFinished => AdBoostTimeProgress.Value >= AdBoostTimeProgress.TotalValue;

    public float AdBoostLeftTime => (float)Math.Max(AdBoostTimeProgress.TotalValue - AdBoostTimeProgress.Value, 0);

    public string StrAdBoostValue
    {
        get
        {
            var value = AdBoostValue.ModifiedValue;
            var pattern = value == Math.Floor(value) ? "×{0:0}" : "×{0:0.0}";
            return string.Format(CultureInfo.InvariantCulture, pattern, value);
        }
    }

    /// <summary>
    /// A new game's boost: none. The multiplier's base is taken again here because the game was built before the
    /// constants table could override it.
    /// </summary>
    internal void InitAdBoost()
    {
        var total = Global.AD_BOOST_MAX_HOURS * 3600;
        AdBoostTimeProgress = new Progress(total, 1) { Value = total };
        AdBoostValue.OriginalValue = Global.AD_BOOST_VALUE;
        AdBoostBuff = NewAdBoostBuff(AdBoostValue.ModifiedValue);
    }

    internal void AddAdBoostTime(double seconds) =>
        AdBoostTimeProgress.Value = Math.Max(AdBoostTimeProgress.Value - seconds, 0);

    internal void UpdateAdBoostTime(double delta)
    {
        if (AdBoostTimeProgress.Value < AdBoostTimeProgress.TotalValue)
        {
            AdBoostTimeProgress.Update(delta);
        }
    }

    /// <summary>One more ad would not fit wholly below the maximum.</summary>
    public bool IsAdBoostFull() =>
        (float)Global.AD_BOOST_REWARD_HOURS_PER_AD / Global.AD_BOOST_MAX_HOURS
        > (float)(AdBoostTimeProgress.Value / AdBoostTimeProgress.TotalValue);

    private static Buff NewAdBoostBuff(double value) =>
        new(AdBoostBuffId, string.Format(CultureInfo.InvariantCulture, "*:{0}:{1}", "production", value));
}
