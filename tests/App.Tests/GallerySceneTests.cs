/*
 * Opens the gallery scene in a headless host and clicks through two pop-ups, stepping frames by
 * hand and watching the host's error list.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Input;
using Voidmarch.App;
using Voidmarch.App.Gallery;
using ZanKit.Views;

namespace App.Tests;

public sealed class GallerySceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(width: 540, height: 960);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_gallery_flag_opens_the_gallery_scene()
    {
        Assert.Equal(GalleryScene.Name, CommandLine.Parse(["--gallery"]).Scene);
    }

    [Fact]
    public void The_gallery_builds_without_errors_and_stacks_pop_ups()
    {
        // Registering comes first, as LoadScene is given nothing but the name.
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        SceneManager.LoadScene(GalleryScene.Name);
        _host.Steps(3);
        var scene = Assert.IsAssignableFrom<ZanScene>(ZanScene.CurrentScene);

        PointerEvents.ExecuteClick(scene.SceneObject.FindChild("open_confirm"));
        _host.Step();
        // Checked before PopOuts is indexed, so a failed build reports its own errors rather than
        // an index failure.
        Assert.True(_host.Errors.Count == 0, string.Join("\n", _host.Errors));
        PointerEvents.ExecuteClick(scene.PopOuts[0].SceneObject.FindChild("More"));
        _host.Step();

        Assert.True(_host.Errors.Count == 0, string.Join("\n", _host.Errors));
        // The second pop-up opened and the first one stayed.
        Assert.Equal(2, scene.PopOuts.Count);
        Assert.Empty(_host.Errors);
    }
}
