namespace ZanKit.Core;

/// <summary>Marks a run state that lives until the process ends: an application restart keeps it.</summary>
public interface IOutlivesRestart;
