namespace VS2.Infos;

public sealed partial class SDUfo
{
    /// <summary>What a bubble pays: a region's product, gems, science or a box.</summary>
    public enum ERewardType
    {
        None = 0,
        R = 1,
        hc = 2,
        sci = 3,
        BOX = 4,
    }
}
