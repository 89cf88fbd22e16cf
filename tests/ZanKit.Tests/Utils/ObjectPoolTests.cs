/*
 * Exercises the object pool with real scene objects under a headless engine host. Put parks an
 * object by the type of one of its components and deactivates it, and Fetch hands the component
 * back active. The nested component records the recycle callbacks, so their order can be checked
 * as well.
 */
using Engine.Hosting;
using Engine.Scene;
using ZanKit.Utils;
using ZanKit.Views;

namespace ZanKit.Tests.Utils;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AParkedComponentComesBackActiveOnce()
    {
        var pool = new ZanObjectPool();
        var obj = new SceneObject("cell");
        var cell = obj.AddComponent<Cell>();

        pool.Put<Cell>(obj);
        Assert.False(obj.ActiveSelf);

        Assert.Same(cell, pool.Fetch<Cell>());
        Assert.True(obj.ActiveSelf);
        // OnRecycled runs on parking and OnSpawn on fetching, once each. The next Fetch finds the
        // pool empty and gives null instead of creating an object.
        Assert.Equal(["recycled", "spawn"], cell.Calls);
        Assert.Null(pool.Fetch<Cell>());
    }

    [Fact]
    public void ParkingAnObjectWithoutTheComponentIsAnError()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ZanObjectPool().Put<Cell>(new SceneObject("bare")));

        // The message has to carry the object's name, so that the caller can find which object
        // lacks the component.
        Assert.Contains("'bare'", error.Message);
    }

    [Fact]
    public void RemoveAllDestroysWhatIsParked()
    {
        var pool = new ZanObjectPool();
        var obj = new SceneObject("cell");
        obj.AddComponent<Cell>();
        pool.Put<Cell>(obj);

        pool.RemoveAll();

        Assert.True(obj.IsDestroyed);
        Assert.Null(pool.Fetch<Cell>());
    }

    private sealed class Cell : Component, IRecyclable
    {
        public List<string> Calls { get; } = [];

        public void OnSpawn() => Calls.Add("spawn");

        public void OnRecycled() => Calls.Add("recycled");
    }
}
