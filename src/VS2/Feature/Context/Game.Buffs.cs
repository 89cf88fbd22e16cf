using VS2.Feature.Buffs;
using ZanKit.Entities;

namespace VS2.Feature.Context;

/// <summary>Buff routing: a buff reaches every entity with a receiver whose id its target matches.</summary>
public sealed partial class Game
{
    private static readonly Matcher HasBuffReceiver = M.HasComponent<CompBuffReceiver>();

    public IEnumerable<CompBuffReceiver> GetBuffReceivers(Buff buff)
    {
        ArgumentNullException.ThrowIfNull(buff);
        foreach (var entity in FindEntities(HasBuffReceiver))
        {
            if (entity.MatchBuffTarget(buff))
            {
                yield return entity.GetComponent<CompBuffReceiver>()!;
            }
        }
    }

    internal void AddBuff(Buff buff)
    {
        foreach (var receiver in GetBuffReceivers(buff))
        {
            receiver.AddBuff(buff);
        }
    }

    /// <summary>Removes by id from the entities the buff's target still matches; others keep theirs.</summary>
    internal void RemoveBuff(Buff buff)
    {
        foreach (var receiver in GetBuffReceivers(buff))
        {
            receiver.RemoveBuff(buff.Id);
        }
    }
}
