namespace VS2.Infos;

public sealed partial class SDPlanet
{
    /// <summary>One resource an expedition to the planet brings back, between two whole amounts.</summary>
    public sealed class LootRes
    {
        public LootRes(SDR r, int min, int max)
        {
            R = r;
            Min = min;
            Max = max;
        }

        public SDR R { get; }

        public int Min { get; }

        public int Max { get; }
    }
}
