/*
 * Reports an achievement; the progress base adds its id as the parameter.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAchieve : StatEventProgressBase
{
    public StatEventAchieve(string id)
        : base(StatEventNames.EAchieve, id)
    {
    }
}
