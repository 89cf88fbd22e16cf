using VS2.Feature.Stargate;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The stargate: one entity per multiplier and duration pair, and the one running.</summary>
public sealed partial class Game
{
    private StargateEntity? _curActiveStargate;

    /// <summary>Setting it sizes the timer to the gate's duration (1 for none) and leaves its value.</summary>
    public StargateEntity? CurActiveStargate
    {
        get => _curActiveStargate;
        internal set
        {
            _curActiveStargate = value;
            StargateProgress.TotalValue = value?.Duration ?? 1;
        }
    }

    public bool IsStargateWorking => _curActiveStargate is not null && StargateProgress.Value < StargateProgress.TotalValue;

    internal void InitStargateBySd()
    {
        foreach (var stargate in SDStargate.All())
        {
            foreach (var formula in SDStargateFormula.All())
            {
                CreateStargate(stargate, formula);
            }
        }
    }

    internal StargateEntity CreateStargate(SDStargate stargate, SDStargateFormula formula) =>
        AddEntity(new StargateEntity(stargate, formula));

    public StargateEntity? GetStargate(SDStargate stargate, SDStargateFormula formula) =>
        GetStargate(StargateEntity.IdOf(stargate, formula));

    public StargateEntity? GetStargate(string id) => GetEntity<StargateEntity>(id);
}
