namespace VS2.Feature.Offline;

/// <summary>Marks a cooldown system: the offline catch-up replays its tick over the whole time away.</summary>
public interface ICalcOfflineCdSystem;
