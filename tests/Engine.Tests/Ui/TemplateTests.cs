/*
 * Checks building object trees from registered templates and copying existing trees with
 * ObjectCloner. The template tests look at when Awake runs compared with the wiring done by the
 * builder, and at what happens for an unknown name. The cloning tests fill a small tree with
 * references, lists and callbacks, clone it, and check which of them are copied, redirected to the
 * copy, shared or dropped. The nested probe components record what they saw, so the tests can
 * assert on it afterwards.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class TemplateTests : UiFixture
{
    [Fact]
    public void A_template_instance_wakes_after_its_tree_is_wired()
    {
        // The builder sets Label only after AddComponent has returned. Awake therefore has to wait
        // until the whole builder has run, or the probe would see a null label.
        TemplateRegistry.Register("WiredProbe", () =>
        {
            var root = new SceneObject("WiredProbe", null, new RectTransform());
            var probe = root.AddComponent<WiredProbe>();
            probe.Label = new SceneObject("Label", root, new RectTransform()).AddComponent<Text>();
            return root;
        });

        var instance = TemplateRegistry.CreateInstance<WiredProbe>();

        Assert.True(instance.LabelSeenAtAwake);
        Assert.Null(instance.SceneObject.Parent);
    }

    [Fact]
    public void A_missing_template_is_an_error_that_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => TemplateRegistry.Instantiate("NoSuchView"));

        Assert.Equal("Template 'NoSuchView' is not registered", error.Message);
        // Instantiate throws for an unknown name, while TryInstantiate reports it by returning
        // null.
        Assert.Null(TemplateRegistry.TryInstantiate("../../NoSuchView"));
    }

    [Fact]
    public void A_clone_keeps_state_and_points_inner_references_at_the_copies()
    {
        var canvas = NewCanvas();
        // This object lies outside the template's tree, so the copy must keep pointing at it
        // rather than at a duplicate.
        var shared = NewBox(canvas.SceneObject, "shared", 0, 0, 10, 10).SceneObject;
        var template = NewRect(canvas.SceneObject, "cell", new(0, 1), Vector2.One, new(0.5f, 1), new(3, -4), new(0, 120));
        template.SceneObject.Tag = "Cell";
        var label = new SceneObject("Label", template.SceneObject, new RectTransform()).AddComponent<Text>();
        label.Value = "Ship";
        label.FontSize = 40f;
        var hidden = new SceneObject("Hidden", template.SceneObject, new RectTransform());
        hidden.SetActive(false);
        var cell = template.SceneObject.AddComponent<CellProbe>();
        cell.Title = label;
        cell.Outside = shared;
        cell.Names.Add("a");
        cell.Button = template.SceneObject.AddComponent<Button>();
        // A listener added at run time belongs to the source button; the copy is expected to start
        // with none.
        cell.Button.OnClick.AddListener(() => { });
        // The template is switched off before cloning, so the copy must come out inactive too,
        // just as its Hidden child does.
        template.SceneObject.SetActive(false);

        var copy = ObjectCloner.Clone(template.SceneObject, canvas.SceneObject);

        var copiedCell = copy.GetComponent<CellProbe>()!;
        var copiedLabel = copy.FindChild("Label")!.GetComponent<Text>()!;
        Assert.NotSame(label, copiedLabel);
        // A reference to a component inside the cloned tree is redirected to its counterpart in
        // the copy; one that leads outside stays as it was.
        Assert.Same(copiedLabel, copiedCell.Title);
        Assert.Same(shared, copiedCell.Outside);
        Assert.Equal(("Ship", 40f), (copiedLabel.Value, copiedLabel.FontSize));
        Assert.Equal(["a"], copiedCell.Names);
        // The list is a new one with equal contents, so adding a name to the copy leaves the
        // template's list alone.
        Assert.NotSame(cell.Names, copiedCell.Names);
        Assert.Equal(0, copiedCell.Button!.OnClick.Count);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.FindChild("Hidden")!.ActiveSelf);
        Assert.Equal("Cell", copy.Tag);
        var rect = (RectTransform)copy.Transform;
        Assert.Equal((new Vector2(0, 1), new Vector2(3, -4), new Vector2(0, 120)), (rect.AnchorMin, rect.AnchoredPosition, rect.SizeDelta));
        Assert.Same(canvas.SceneObject, copy.Parent);
    }

    [Fact]
    public void A_cloned_label_lays_out_its_own_text()
    {
        var canvas = NewCanvas();
        var rect = NewBox(canvas.SceneObject, "label", 100, 100, 100, 40);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = "one two three four";
        // A frame runs before cloning, so a layout the source has built by then must not be shared
        // with the copy. The source text wraps in its 100-wide box, while "five" takes a single
        // line.
        Host.Step();

        var copy = ObjectCloner.Clone(rect.SceneObject, canvas.SceneObject).GetComponent<Text>()!;
        copy.Value = "five";

        Assert.Equal(1, copy.Layout.LineCount);
        Assert.NotEqual(1, text.Layout.LineCount);
        Assert.Same(copy, ((RectTransform)copy.Transform).SceneObject.GetComponent<Graphic>());
    }

    [Fact]
    public void A_template_built_during_a_creation_step_does_not_wake_the_outer_tree_again()
    {
        TemplateRegistry.Register("Inner", () => new SceneObject("Inner", null, new RectTransform()));
        SceneObject outer;
        // Both components are added within one creation step, and the Awake of each instantiates
        // another template. If finishing that inner template woke the outer tree again, a counter
        // would reach 2.
        using (Host.Loop.Build())
        {
            outer = new SceneObject("Outer");
            outer.AddComponent<BuildsInner>();
            outer.AddComponent<BuildsInner>();
        }

        Assert.All(outer.Components, c => Assert.Equal(1, ((BuildsInner)c).Awakes));
    }

    private sealed class BuildsInner : Component
    {
        public int Awakes { get; private set; }

        protected internal override void Awake()
        {
            base.Awake();
            // Counted before the inner template is built, so a repeated wake during that build
            // would show up as well.
            Awakes++;
            TemplateRegistry.Instantiate("Inner");
        }
    }

    private sealed class WiredProbe : Component
    {
        public Text? Label { get; set; }

        public bool LabelSeenAtAwake { get; private set; }

        protected internal override void Awake()
        {
            base.Awake();
            // The result is stored during Awake because Label is set by the time the test asserts,
            // whatever the order was.
            LabelSeenAtAwake = Label is not null;
        }
    }

    [Fact]
    public void Callbacks_bound_to_the_copied_tree_are_not_carried_over()
    {
        var canvas = NewCanvas();
        var node = new SceneObject("cell", canvas.SceneObject, new RectTransform());
        var cell = node.AddComponent<CellProbe>();
        // This delegate's target is the cell itself, which is part of the cloned tree. Carried
        // over, it would make a tap on the copy act on the source, so the copy gets null. External
        // only captures a list outside the tree and is kept as the same delegate.
        cell.OnTap = cell.Tap;
        var outside = new List<string>();
        cell.External = () => outside.Add("tap");

        var copy = ObjectCloner.Clone(node, canvas.SceneObject).GetComponent<CellProbe>()!;

        Assert.Null(copy.OnTap);
        Assert.Same(cell.External, copy.External);
    }

    private sealed class CellProbe : Component
    {
        public Action? OnTap { get; set; }

        public Action? External { get; set; }

        public void Tap() { }

        public Text? Title { get; set; }

        public SceneObject? Outside { get; set; }

        public Button? Button { get; set; }

        /// <summary>
        /// There is no setter, yet the contents must still reach the copy.
        /// </summary>
        public List<string> Names { get; } = [];
    }
}
