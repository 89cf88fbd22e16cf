/*
 * Joins a stargate row, which gives the buffs and multiplier key, with a formula row, which gives
 * the duration. StargateSystem charges Cost on opening and adds, then removes, Buffs.
 */
using System.Globalization;
using VS2.Feature.Buffs;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Stargate;

/// <summary>One pair of a multiplier and a duration the stargate can be opened with, at its own price.</summary>
public sealed class StargateEntity : ZanEntity
{
    private readonly SDStargate _sdStargate;
    private readonly SDStargateFormula _sdStargateFormula;

    public StargateEntity(SDStargate stargate, SDStargateFormula formula)
        : base(IdOf(stargate, formula))
    {
        _sdStargate = stargate;
        _sdStargateFormula = formula;
        // Worked out once here from both rows; StargateSystem charges this amount when the gate
        // opens.
        Cost = formula.GetSNUByStargate(stargate);
    }

    public SNU Cost { get; }

    public string MultiplierKey => _sdStargate.Key;

    public string DurationKey => _sdStargateFormula.Key;

    public List<Buff> Buffs => _sdStargate.AryBuffs;

    public int Duration => _sdStargateFormula.Duration;

    public string BuffDesc => _sdStargate.Desc;

    /// <summary>
    /// Ids 2 and 3 give "2_3"; the invariant culture keeps the text the same on every machine.
    /// </summary>
    public static string IdOf(SDStargate stargate, SDStargateFormula formula) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", stargate.Id, formula.Id);
}
