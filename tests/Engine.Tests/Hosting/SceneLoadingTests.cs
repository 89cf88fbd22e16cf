/*
 * Checks that scene loads take effect at a frame step, not at the call, and that an unknown name
 * fails at once. Scenes are registered with a factory that fills them, and can then be loaded by
 * index or by name.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Scenes;

namespace Engine.Tests.Hosting;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        // Registration order gives the index: "first" is 0 and "second" is 1, as the last
        // assertion relies on.
        SceneManager.Register("first", () => new SceneObject("from-first"));
        SceneManager.Register("second", () => new SceneObject("from-second"));
        var keeper = new SceneObject("keeper");
        // Marked before the first load, so the keeper has to survive two loads.
        SceneObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene(0);
        _host.Step();
        Assert.NotNull(SceneObject.Find("from-first"));

        var operation = SceneManager.LoadScene("second");
        Assert.False(operation.IsDone);
        _host.Step();

        Assert.True(operation.IsDone);
        Assert.Null(SceneObject.Find("from-first"));
        Assert.NotNull(SceneObject.Find("from-second"));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(1, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void Unknown_scenes_are_named_in_the_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => SceneManager.LoadScene("nowhere"));
        Assert.Contains("'nowhere'", error.Message);
    }
}
