namespace Engine.Scheduling;

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class WaitEndOfFrame;
