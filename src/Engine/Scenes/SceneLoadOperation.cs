namespace Engine.Scenes;

/// <summary>A scene load in progress; it completes at the end of the frame in which it was asked for.</summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 until the scene is built, then 1.</summary>
    public float Progress { get; private set; }

    public bool IsDone => _completion.Task.IsCompleted;

    public Task Task => _completion.Task;

    internal void Complete()
    {
        Progress = 1f;
        _completion.TrySetResult();
    }

    internal void Fail(Exception error) => _completion.TrySetException(error);
}
