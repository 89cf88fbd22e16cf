namespace VS2.Feature.Buffs;

public interface IBuffReceiver
{
    void AddBuff(Buff buff);

    void RemoveBuff(string id);

    double GetBuffsValueByAttr(string attr);

    bool HasBuffOnAttr(string attr);
}
