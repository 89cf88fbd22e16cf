/*
 * Decides whether a buff applies to an entity by matching the entity's id against the buff's
 * target text; null arguments throw.
 */
using VS2.Common;
using ZanKit.Entities;

namespace VS2.Feature.Buffs;

public static class BuffReceiverExtends
{
    public static bool MatchBuffTarget(this ZanEntity entity, Buff buff)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(buff);
        return Utils.DomainStringMatch(entity.Id, buff.Target);
    }
}
