namespace VS2.Feature.Offline;

/// <summary>Marks a production system: the offline catch-up replays its tick over the time away, up to the cap.</summary>
public interface ICalcOfflineProductSystem;
