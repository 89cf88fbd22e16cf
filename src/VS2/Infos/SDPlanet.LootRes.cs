namespace VS2.Infos;

public sealed partial class SDPlanet
{
    /// <summary>One expedition loot entry of a planet: the resource, its amount range and the bracket of its middle.</summary>
    public sealed class LootRes
    {
        public LootRes(SDR r, int min, int max, SDPlanetResRange? sdResRange)
        {
            R = r;
            Min = min;
            Max = max;
            SdResRange = sdResRange;
        }

        public SDR R { get; }

        public int Min { get; }

        public int Max { get; }

        public SDPlanetResRange? SdResRange { get; }
    }
}
