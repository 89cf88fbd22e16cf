namespace VS2.Feature.Buffs;

/// <summary>A source of buffs as an object of its own. Cards, ships, the stargate and the ad boost hand out their buffs themselves, so nothing makes one.</summary>
public sealed class BuffProvider
{
}
