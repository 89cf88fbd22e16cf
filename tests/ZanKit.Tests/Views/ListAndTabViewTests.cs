/*
 * Tests the list view, which turns data items into cell objects, and the tab bar view, which shows
 * the content belonging to the toggle that is on. Views are assembled in code under the fixture's
 * default canvas. The helpers at the end assign templates, toggles and contents inside a build
 * scope, because a tab bar refuses wholesale replacement once it is created. Tests then change
 * data or toggles and look at the resulting objects.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace ZanKit.Tests.Views;

public sealed class ListAndTabViewTests : ViewSceneFixture
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Load_data_asks_the_factory_in_item_order_and_replaces_every_cell()
    {
        var list = NewList();
        list.DelegateGetCell = (owner, item, index) =>
        {
            // The cell count is logged during the call, which shows when a cell joins the list:
            // only after the factory has returned it.
            _calls.Add($"{item}@{index} cells:{owner.CellObjects.Count}");
            var cell = owner.InstantiatePrototype(null);
            cell.Name = (string)item!;
            return cell;
        };

        list.LoadData(new[] { "a", "b", "c" });
        var first = list.CellObjects[0];
        // The second load has to empty the list before asking for d, so the log reads cells:0
        // again.
        list.LoadData(new[] { "d" });

        Assert.Equal(["a@0 cells:0", "b@1 cells:1", "c@2 cells:2", "d@0 cells:0"], _calls);
        Assert.True(first.IsDestroyed);
        Assert.Equal(["d"], list.CellObjects.Select(c => c.Name));
        // The content node is checked too, since a destroyed cell that stayed attached would still
        // take up room in the layout.
        Assert.Equal(["d"], list.Content!.Children.Select(c => c.Name));
    }

    [Fact]
    public void Without_a_factory_each_item_gets_an_active_copy_and_the_templates_stay_hidden()
    {
        var list = NewList();

        list.LoadData(new[] { 1, 2 });

        Assert.Equal(2, list.CellObjects.Count);
        Assert.All(list.CellObjects, c => Assert.True(c.ActiveSelf));
        Assert.All(list.CellObjects, c => Assert.Same(list.Content, c.Parent));
        // The template remains inactive although its copies are active, so copying has to switch
        // the copy on without touching the source.
        Assert.False(list.CellPrototypes[0].ActiveSelf);
        Assert.Equal("cell", list.CellObjects[0].GetComponent<ZanUiListViewCell>()!.TextTitle!.Value);
        // References inside a template must point into the copy afterwards. A shared title would
        // make a text change in one cell appear in the template.
        Assert.NotSame(list.CellPrototypes[0].GetComponent<ZanUiListViewCell>()!.TextTitle, list.CellObjects[0].GetComponent<ZanUiListViewCell>()!.TextTitle);
    }

    [Fact]
    public void A_copied_cell_has_its_own_event_bus()
    {
        var list = NewList();
        var heard = new List<string>();
        var template = list.CellPrototypes[0].GetComponent<ZanUiListViewCell>()!;
        // The listener sits on the template before the copy is made, which is the case where a
        // copied event bus would leak events between cells.
        template.AddListener<ZanViewEventConfirmed>(_ => heard.Add("template"));

        var copy = list.GetCellInstance<ZanUiListViewCell>();
        copy.EmitEvent(new ZanViewEventConfirmed());

        Assert.Empty(heard);
    }

    [Fact]
    public void Null_data_clears_the_list_and_removing_a_cell_destroys_it()
    {
        var list = NewList();
        list.LoadData(new[] { 1, 2 });
        var removed = list.CellObjects[0];

        list.RemoveCell(removed);
        Assert.True(removed.IsDestroyed);
        // Null counts as no data and clears the remaining cell instead of throwing.
        list.LoadData(null);

        Assert.Empty(list.CellObjects);
    }

    [Fact]
    public void A_list_without_templates_fails_for_the_first_item()
    {
        // The list serves as its own content node and gets no prototypes, so the missing template
        // is the only cause of failure.
        var list = new SceneObject("list", DefaultCanvas, new RectTransform()).AddComponent<ZanUiListView>();
        list.Content = list.SceneObject;

        Assert.Throws<InvalidOperationException>(() => list.LoadData(new[] { 1 }));
        Assert.Throws<InvalidOperationException>(() => list.GetCellInstance<ZanUiListViewCell>());
        // The failed load leaves no half-made cell behind.
        Assert.Empty(list.CellObjects);
    }

    [Fact]
    public void A_cell_instance_comes_from_the_template_with_the_asked_component()
    {
        var list = NewList();

        var cell = list.GetCellInstance<ZanUiListViewCell>();

        Assert.True(cell.SceneObject.ActiveSelf);
        // GetCellInstance only creates the cell. Adding it to CellObjects is part of loading data,
        // so the count stays at zero here.
        Assert.Empty(list.CellObjects);
    }

    [Fact]
    public void A_tab_bar_opens_its_first_tab_and_hides_the_others()
    {
        var (bar, toggles, contents) = NewTabBar(toggleCount: 3, contentCount: 3, allowSwitchOff: false);

        Assert.True(toggles[0].IsOn);
        Assert.Equal([true, false, false], contents.Select(c => c.ActiveSelf));
        Assert.Same(contents[1], bar.GetContentObject(1));
        // Index 3 is one past the last content; the lookup answers null rather than throwing.
        Assert.Null(bar.GetContentObject(3));
    }

    [Fact]
    public void Switching_to_a_tab_without_content_hides_the_old_content_and_shows_nothing()
    {
        var (_, toggles, contents) = NewTabBar(toggleCount: 2, contentCount: 1, allowSwitchOff: false);

        // Turning the second toggle on makes the group turn the first one off. The first content
        // hides through that change, although index 1 has no content to show.
        toggles[1].IsOn = true;

        Assert.False(toggles[0].IsOn);
        Assert.False(contents[0].ActiveSelf);
    }

    /// <summary>
    /// Switching off is allowed in the group here, otherwise the last toggle could not go off. With
    /// ShowWithAni the bar does not deactivate the content itself, so it is still active after the
    /// toggle changes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Switching_the_last_tab_off_hides_its_content_unless_it_animates(bool showWithAni, bool stillShown)
    {
        var (_, toggles, contents) = NewTabBar(toggleCount: 2, contentCount: 2, allowSwitchOff: true, showWithAni);

        toggles[0].IsOn = false;

        Assert.Equal(stillShown, contents[0].ActiveSelf);
    }

    [Fact]
    public void Close_all_switches_every_tab_off()
    {
        var (bar, toggles, contents) = NewTabBar(toggleCount: 2, contentCount: 2, allowSwitchOff: true);
        // The second tab is opened first, so CloseAll has to work from a tab other than the
        // initial one.
        toggles[1].IsOn = true;

        bar.CloseAll();

        Assert.All(toggles, t => Assert.False(t.IsOn));
        Assert.All(contents, c => Assert.False(c.ActiveSelf));
        // The lookup by component type still finds the first content's view although that content
        // is inactive.
        Assert.Same(contents[0].GetComponent<ZanUiListViewCell>(), bar.GetContentView<ZanUiListViewCell>());
    }

    [Fact]
    public void A_tab_bar_that_opens_its_first_tab_needs_content_for_it()
    {
        var (group, toggles) = NewToggles(count: 1, allowSwitchOff: false);

        // The bar is created when the scope ends, with a toggle but no content. The failure is
        // collected in Host.Errors, so it is looked up there instead of being caught.
        using (Host.Loop.Build())
        {
            group.SceneObject.AddComponent<ZanUiTabBarView>().Toggles = toggles;
        }

        Assert.Contains(Host.Errors, e => e.Message.Contains("has no content", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bar_created_without_tabs_opens_the_first_tab_added_and_follows_the_later_ones()
    {
        var (group, toggles) = NewToggles(count: 3, allowSwitchOff: false);
        var contents = NewContents(group.SceneObject, 3);
        var bar = group.SceneObject.AddComponent<ZanUiTabBarView>();
        // A frame passes with no tabs at all, so the bar has already started empty when AddTab is
        // first called.
        Host.Step();

        for (var i = 0; i < 3; i++)
        {
            bar.AddTab(toggles[i], contents[i]);
        }

        // Adding the first tab opens it, because the group does not allow everything off; the two
        // added later start closed with their contents hidden.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Equal([true, false, false], contents.Select(c => c.ActiveSelf));
        toggles[2].IsOn = true;
        Assert.Equal([false, false, true], contents.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void A_tab_added_to_an_open_bar_starts_closed_even_when_copied_from_an_open_one()
    {
        var (bar, toggles, contents) = NewTabBar(toggleCount: 2, contentCount: 2, allowSwitchOff: false);
        // The source toggle is on, so the copy starts out with that state as well. It is moved to
        // x = 200, beside the tabs at 0 and 100, so that a tap at its centre hits the copy alone.
        var copy = ZanView.CreateInstance<Toggle>(toggles[0].SceneObject, toggles[0].SceneObject.Parent)!;
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(200, 0);
        var content = NewContents(bar.SceneObject, 1)[0];

        bar.AddTab(copy, content);
        Host.Step();

        // Adding must close the copy without disturbing the tab that was open.
        Assert.True(toggles[0].IsOn);
        Assert.False(copy.IsOn);
        Assert.Equal([true, false, false], bar.ContentObjects.Select(c => c.ActiveSelf));
        // A real tap shows that the added toggle is wired to the bar and the group: the first
        // content hides and the third appears.
        Host.Tap(UiSpace.ScreenPoint(copy.Transform));
        Assert.Equal([false, false, true], bar.ContentObjects.Select(c => c.ActiveSelf));
    }

    /// <summary>
    /// Assigning a whole array after creation throws for toggles and contents alike; AddTab is the
    /// way to extend a live bar.
    /// </summary>
    [Fact]
    public void Tabs_of_a_created_bar_are_not_replaced_wholesale()
    {
        var (bar, toggles, contents) = NewTabBar(toggleCount: 2, contentCount: 2, allowSwitchOff: false);

        Assert.Throws<InvalidOperationException>(() => bar.Toggles = [toggles[1]]);
        Assert.Throws<InvalidOperationException>(() => bar.ContentObjects = [contents[1]]);
    }

    /// <summary>
    /// Builds a list with one cell template and a vertical content node. The template's title reads
    /// "cell", the text expected in copies.
    /// </summary>
    private ZanUiListView NewList()
    {
        var node = UiBuilder.Stretched(DefaultCanvas, "List").SceneObject;
        var content = UiBuilder.Stretched(node, "Content").SceneObject;
        content.AddComponent<VerticalLayoutGroup>();
        var prototype = UiBuilder.Box(node, "CellTemplate", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 60));
        var cell = prototype.SceneObject.AddComponent<ZanUiListViewCell>();
        cell.TextTitle = UiBuilder.Label(prototype.SceneObject, "Title", "cell");
        // Content and prototypes are assigned before the scope closes, so the list finds them when
        // it is created.
        using (Host.Loop.Build())
        {
            var list = node.AddComponent<ZanUiListView>();
            list.Content = content;
            list.CellPrototypes = [prototype.SceneObject];
            return list;
        }
    }

    /// <summary>
    /// Toggles and contents are paired by index, and their counts may differ to leave a tab without
    /// content. The step after the scope gives the bar a frame to open its first tab before a test
    /// looks at it.
    /// </summary>
    private (ZanUiTabBarView Bar, Toggle[] Toggles, SceneObject[] Contents) NewTabBar(int toggleCount, int contentCount, bool allowSwitchOff, bool showWithAni = false)
    {
        var (group, toggles) = NewToggles(toggleCount, allowSwitchOff);
        var contents = NewContents(group.SceneObject, contentCount);
        ZanUiTabBarView bar;
        using (Host.Loop.Build())
        {
            bar = group.SceneObject.AddComponent<ZanUiTabBarView>();
            bar.Toggles = toggles;
            bar.ContentObjects = contents;
            bar.ShowWithAni = showWithAni;
        }

        Host.Step();
        return (bar, toggles, contents);
    }

    /// <summary>
    /// Places the toggles 100 apart with a width of 100, so they do not overlap and a tap reaches a
    /// single tab.
    /// </summary>
    private (ToggleGroup Group, Toggle[] Toggles) NewToggles(int count, bool allowSwitchOff)
    {
        var root = UiBuilder.Stretched(DefaultCanvas, "Tabs").SceneObject;
        var group = root.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[count];
        for (var i = 0; i < count; i++)
        {
            toggles[i] = UiBuilder.Toggle(UiBuilder.Box(root, "Tab" + i, Vector2.Zero, new Vector2(i * 100, 0), new Vector2(100, 50)), "Tab", group).Toggle;
        }

        return (group, toggles);
    }

    /// <summary>
    /// The cell component gives typed content lookups a view to find.
    /// </summary>
    private static SceneObject[] NewContents(SceneObject parent, int count)
    {
        var contents = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            contents[i] = UiBuilder.Stretched(parent, "Content" + i).SceneObject;
            contents[i].AddComponent<ZanUiListViewCell>();
        }

        return contents;
    }
}
