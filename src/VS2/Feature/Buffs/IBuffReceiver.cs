namespace VS2.Feature.Buffs;

/// <summary>What an entity's buffs add up to; only the model adds and removes them.</summary>
public interface IBuffReceiver
{
    double GetBuffsValueByAttr(string attr);

    bool HasBuffOnAttr(string attr);
}
