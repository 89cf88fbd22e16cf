/*
 * Tests the scene root: how it becomes the current scene, which tagged objects it needs, the
 * singleton variant, and loading by class. Also covers the version label and view creation through
 * the assets service. Start-up failures are read from Host.Errors, since the engine host collects
 * them. Some tests change static settings, which must not leak into others.
 */
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using ZanKit.Services.Assets;
using ZanKit.Views;

namespace ZanKit.Tests.Views;

public sealed class SceneRootTests : ViewSceneFixture
{
    [Fact]
    public void The_newest_scene_root_becomes_the_current_scene()
    {
        Assert.Same(Scene, ZanScene.CurrentScene);
        Assert.Contains(LogRecorder.Entries, e => e.Text == "Awake Scene: " + typeof(TestScene).FullName);
        // The mask was active until the scene root found it and hid it.
        Assert.False(Mask.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_a_tagged_object_fails_to_start()
    {
        // Clearing the tag makes the object impossible to find by tag, and the error must name the
        // missing tag.
        WorldRoot.Tag = "";

        new SceneObject("broken").AddComponent<TestScene>();

        Assert.Contains(Host.Errors, e => e.Message.Contains("'ZanTagWorldRoot'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_singleton_scene_refuses_a_second_instance_and_is_gone_with_its_object()
    {
        // Each scene root hides the mask it found; a real second scene brings its own.
        Mask.SetActive(true);
        var first = new SceneObject("first").AddComponent<SingleScene>();
        Assert.Same(first, SingleScene.Instance);

        Mask.SetActive(true);
        new SceneObject("second").AddComponent<SingleScene>();
        Assert.Contains(Host.Errors, e => e.Message.StartsWith("Duplicate SceneSingleton found", StringComparison.Ordinal));
        // The duplicate reports an error but does not take over Instance.
        Assert.Same(first, SingleScene.Instance);

        // Destroyed at once, without waiting for a frame, so that Instance can be checked right
        // away; it throws instead of returning a dead scene.
        SceneObject.DestroyImmediate(first.SceneObject);
        var error = Assert.Throws<InvalidOperationException>(() => SingleScene.Instance);
        Assert.Equal($"SceneSingleton {typeof(SingleScene).FullName} has not been created", error.Message);
    }

    [Fact]
    public void The_version_label_shows_version_and_build_code()
    {
        var root = BuiltInResources.Root;
        // The random suffix keeps parallel or repeated runs from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "voidmarch-build-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            BuiltInResources.Root = folder;
            var node = new SceneObject("version", DefaultCanvas, new RectTransform());
            node.AddComponent<Text>();
            node.AddComponent<ZanUiVersionText>();

            Assert.Equal("v" + Engine.Application.Version + "(Build" + BuildVerLoader.BuildCode + ")", node.GetComponent<Text>()!.Value);
        }
        finally
        {
            // Root is static, so it is restored even when the assertion fails; otherwise later
            // tests would read from the deleted folder.
            BuiltInResources.Root = root;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Views_come_through_the_assets_service_when_one_is_registered()
    {
        // Registering the service changes the route by which templates are found; the folder it is
        // given is just the temp directory.
        ZanKit.Services.ZanServices.AssetsService = new ZanAssetsService(Path.GetTempPath());

        var view = ZanView.CreateInstance<ZanUiPopView>();

        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Throws<InvalidOperationException>(() => ZanView.CreateInstance<ZanUiListView>());
        // On this route a missing template is logged with its path as well as thrown.
        Assert.Contains(LogRecorder.Errors, e => e.Contains("Templates/ZanUiListView", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Loading_a_scene_by_its_root_class_returns_the_new_root()
    {
        Engine.Scenes.SceneManager.Register(nameof(LoadableScene), () =>
        {
            // A scene root looks up its tagged objects when it starts, so they and the mask are
            // created before the root is added last.
            foreach (var tag in (string[])[ZanScene.TagDefaultCanvas, ZanScene.TagWorldRoot, ZanScene.TagPopOutCanvas])
            {
                _ = new SceneObject(tag) { Tag = tag };
            }

            new SceneObject("mask") { Tag = ZanScene.TagPopMask }.AddComponent<ZanUiPopMask>();
            new SceneObject("root").AddComponent<LoadableScene>();
        });

        using var mainThread = Host.EnterMainThread();
        var loading = ZanScene.LoadSceneAsync<LoadableScene>();
        // Loading advances with host frames, so the task is driven by stepping before it is
        // awaited; the frame limit keeps a stuck load from hanging the test.
        Host.StepUntil(() => loading.IsCompleted, maxFrames: 10);

        var loaded = await loading;
        Assert.IsType<LoadableScene>(loaded);
        Assert.Same(ZanScene.CurrentScene, loaded);
        // The fixture's scene has to be gone, which shows that loading replaces the old scene
        // instead of adding to it.
        Assert.True(Scene.IsDestroyed);
    }

    private sealed class SingleScene : ZanScene<SingleScene>;

    private sealed class LoadableScene : ZanScene;
}
