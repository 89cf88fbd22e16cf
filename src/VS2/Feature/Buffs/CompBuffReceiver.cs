namespace VS2.Feature.Buffs;

/// <summary>
/// The buffs an entity holds, one per id, folded into one value per attribute. Folded values are cached and
/// dropped only for the attribute whose buff changed, since producers read them on every tick.
/// </summary>
public class CompBuffReceiver : IBuffReceiver
{
    private readonly Dictionary<string, Buff> _buffs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _valueCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AggMethodType> _dictBuffAggMethod = new(StringComparer.Ordinal);

    /// <summary>How the values of one attribute fold into one.</summary>
    public enum AggMethodType
    {
        AggMethodAdd = 0,
        AddMethodMultiply = 1,
    }

    public AggMethodType DefaultBuffAggMethod { get; internal set; } = AggMethodType.AggMethodAdd;

    /// <summary>Called after every addition or removal, with the buff concerned.</summary>
    public Action<Buff>? DelegateBuffChanged { get; internal set; }

    /// <summary>Stores the buff under its id, replacing any buff of that id.</summary>
    internal virtual void AddBuff(Buff buff)
    {
        ArgumentNullException.ThrowIfNull(buff);
        _buffs[buff.Id] = buff;
        OnBuffChanged(buff);
    }

    internal virtual void RemoveBuff(string id)
    {
        if (_buffs.Remove(id, out var removed))
        {
            OnBuffChanged(removed);
        }
    }

    public Buff? GetBuff(string id) => _buffs.GetValueOrDefault(id);

    public IEnumerable<Buff> GetBuffsByAttr(string attr)
    {
        foreach (var buff in _buffs.Values)
        {
            if (buff.Attr == attr)
            {
                yield return buff;
            }
        }
    }

    public virtual bool HasBuffOnAttr(string attr)
    {
        foreach (var buff in _buffs.Values)
        {
            if (buff.Attr == attr)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The folded value of the attribute, computed once per change of that attribute.</summary>
    public virtual double GetBuffsValueByAttr(string attr)
    {
        if (!_valueCache.TryGetValue(attr, out var value))
        {
            value = CalcBuffsValueByAttr(attr);
            _valueCache.Add(attr, value);
        }

        return value;
    }

    /// <summary>
    /// Adds or multiplies the values of the attribute's buffs. A running value of exactly 0 is replaced by the
    /// next value, so a zero among multiplied buffs does not stick.
    /// </summary>
    public double CalcBuffsValueByAttr(string attr)
    {
        var method = _dictBuffAggMethod.TryGetValue(attr, out var own) ? own : DefaultBuffAggMethod;
        double total;
        switch (method)
        {
            case AggMethodType.AggMethodAdd:
                total = 0;
                foreach (var buff in _buffs.Values)
                {
                    if (buff.Attr == attr)
                    {
                        total = IsExactlyZero(total) ? buff.Value : buff.Value + total;
                    }
                }

                return total;
            case AggMethodType.AddMethodMultiply:
                total = 1;
                foreach (var buff in _buffs.Values)
                {
                    if (buff.Attr == attr)
                    {
                        total = IsExactlyZero(total) ? buff.Value : buff.Value * total;
                    }
                }

                return total;
            default:
                return 1;
        }
    }

    /// <summary>Set before any buff arrives: the cache is not cleared.</summary>
    internal void SetAggMethodByAtt(string att, AggMethodType method) => _dictBuffAggMethod[att] = method;

    internal void OnBuffChanged(Buff buff)
    {
        ArgumentNullException.ThrowIfNull(buff);
        _valueCache.Remove(buff.Attr);
        DelegateBuffChanged?.Invoke(buff);
    }

    private static bool IsExactlyZero(double value) => Math.Abs(value) < double.Epsilon;
}
