namespace Engine.Scheduling;

/// <summary>Waits until a task has finished (whatever its outcome).</summary>
public sealed class WaitTask(Task task)
{
    public Task Task { get; } = task;
}
