/*
 * Checks the scene tree: sibling order, parenting, component lookup and the transforms that
 * combine along the parent chain. Each test builds a small tree of its own and reads results
 * straight after the change, without stepping a frame. The host is made before the test body and
 * disposed after it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Sibling_index_moves_a_child_among_its_siblings()
    {
        var parent = new SceneObject("p");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        var c = new SceneObject("c", parent);

        // The order goes from a, b, c to c, a, b here, and then to c, b, a once a is moved last,
        // which leaves b at index 1.
        c.SiblingIndex = 0;
        a.SetAsLastSibling();

        Assert.Equal([c, b, a], parent.Children);
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);

        // Accepting this would make p its own ancestor, and a walk up or down the tree would never
        // end. The error names the object that was to be moved.
        var error = Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Contains("'p'", error.Message);
    }

    [Fact]
    public void Component_lookups_search_self_children_and_parents()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root);
        var leaf = new SceneObject("leaf", middle);
        var inLeaf = leaf.AddComponent<StepRecorder>();
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<StepRecorder>();
        // An inactive object with a matching component sets the lookups apart: the list search
        // below counts it just because includeInactive is true.
        hidden.SetActive(false);

        Assert.Same(inLeaf, root.GetComponentInChildren<StepRecorder>());
        // The upward search begins at the object itself, so leaf finds its own component.
        // GetComponent looks at one object alone, which is why middle has none.
        Assert.Same(inLeaf, leaf.GetComponentInParent<StepRecorder>());
        Assert.Null(middle.GetComponent<StepRecorder>());
        var all = new List<StepRecorder>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void World_position_follows_the_parents_transform()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // The local position is scaled by the parent and then shifted: 10 + 2 * 1 = 12 for X and 0
        // + 2 * 1 = 2 for Y.
        Assert.Equal(new Vector3(12, 2, 0), child.Transform.Position);

        parent.Transform.LocalPosition = Vector3.Zero;
        // Moving the parent must show at once in the child's world position, so a cached value may
        // not outlive a change further up.
        Assert.Equal(new Vector3(2, 2, 0), child.Transform.Position);

        // Setting the world position works backwards through the parent: (4 - 0) / 2 = 2 on both
        // axes.
        child.Transform.Position = new Vector3(4, 4, 0);
        Assert.Equal(new Vector3(2, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Keeping_the_world_position_when_reparenting()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        var child = new SceneObject("c");
        child.Transform.LocalPosition = new Vector3(6, 6, 0);

        child.SetParent(parent, keepWorldPosition: true);

        // The child stays at world (6, 6, 0), so its local position becomes the difference to the
        // parent, 6 - 5 = 1.
        Assert.Equal(new Vector3(1, 1, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Different angle triples can describe one rotation, so the angles read back need not equal
    /// those set. They are turned into a quaternion again and the rotations are compared.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 0)]
    [InlineData(10, 200, 300)]
    [InlineData(0, 90, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var node = new SceneObject("n");
        node.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = node.Transform.LocalEulerAngles;
        var again = EulerAngles.ToQuaternion(back);
        // A quaternion and its negation are the same rotation, hence the absolute value; a dot
        // product near 1 means the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(again, node.Transform.LocalRotation)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void A_rotation_about_z_is_counter_clockwise_in_a_y_up_plane()
    {
        var node = new SceneObject("n");
        node.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var turned = node.Transform.TransformDirection(Vector3.UnitX);
        // Compared to four decimals because the sine and cosine of 90 degrees are not exact in
        // floats.
        Assert.Equal(0f, turned.X, 4);
        Assert.Equal(1f, turned.Y, 4);
    }
}
