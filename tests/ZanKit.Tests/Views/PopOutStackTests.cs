/*
 * Covers the popup stack of a scene: the order of popups and their shared mask in the popup
 * canvas, what a tap outside does, and the closing sequence. Further tests cover parenting of
 * scene children, creation of views from templates, and event logging. The fixture provides the
 * scene, canvases, mask and tap points; popups are opened through it and then closed by taps or
 * DestroyView.
 */
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace ZanKit.Tests.Views;

public sealed class PopOutStackTests : ViewSceneFixture
{
    [Fact]
    public void The_mask_lies_under_the_newest_popup_and_a_tap_closes_the_top_one()
    {
        var a = Popup<ZanUiPopView>(mask: true);
        a.SceneObject.Name = "A";
        var b = Popup<ZanUiPopView>(mask: false);
        b.SceneObject.Name = "B";
        // Only A asks for the mask, yet it moves up to lie directly under B. It therefore covers
        // A, and a tap outside reaches the mask and closes B alone.
        Assert.Equal(["A", "mask", "B"], PopCanvasOrder());

        Host.Tap(OutsidePanels);

        Assert.True(b.IsDestroyed);
        // With B gone the mask drops back beneath A, which is now the top popup.
        Assert.Equal(["mask", "A"], PopCanvasOrder());
        Assert.Equal([a], Scene.PopOuts);
    }

    [Fact]
    public void Without_a_popup_asking_for_it_the_mask_stays_hidden_and_taps_reach_below()
    {
        var clicks = 0;
        // The button fills the default canvas behind the popup, so its click count tells whether
        // the tap went through.
        var button = UiBuilder.Button(UiBuilder.Stretched(DefaultCanvas, "Behind"), "Behind").Button;
        button.OnClick.AddListener(() => clicks++);
        var a = Popup<ZanUiPopView>(mask: false);

        Host.Tap(OutsidePanels);

        Assert.False(Mask.ActiveSelf);
        Assert.False(a.IsDestroyed);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Closing_the_only_popup_empties_the_stack_and_hides_the_mask()
    {
        var a = Popup<ZanUiPopView>();

        Host.Tap(CentreOf(a.ButtonClose!));

        Assert.True(a.IsDestroyed);
        Assert.Empty(Scene.PopOuts);
        Assert.False(Mask.ActiveSelf);
    }

    [Fact]
    public void A_top_popup_that_stays_on_outside_taps_ignores_the_mask()
    {
        var a = Popup<ZanUiPopView>(closeOutside: false);

        // One tap lands on the mask and one on the panel; neither may close the popup.
        Host.Tap(OutsidePanels);
        Host.Tap(PanelCentre);

        Assert.False(a.IsDestroyed);
        Assert.True(Mask.ActiveSelf);
    }

    [Fact]
    public void Closing_emits_one_closed_event_after_the_object_is_gone_and_drops_the_listeners()
    {
        var a = Popup<ZanUiPopView>();
        var log = Record(a);
        var later = 0;
        // Counts closings apart from the log, to catch a listener that survives the destruction.
        a.AddListener<ZanViewEventClosed>(_ => later++);

        a.DestroyView();
        // The event emitted by hand after closing reaches nobody, so the counter stays at 1.
        a.EmitEvent(new ZanViewEventClosed());

        Assert.Equal(["closed after destroy"], log);
        Assert.Equal(1, later);
    }

    [Fact]
    public void Showing_the_same_popup_twice_stacks_it_twice_and_its_close_unstacks_both()
    {
        var a = Popup<ZanUiPopView>();

        Scene.PopOutView(a);
        // The stack holds the same view twice without merging the entries. Closing must remove
        // both, or the mask would stay up for a destroyed popup.
        Assert.Equal([a, a], Scene.PopOuts);
        a.DestroyView();

        Assert.Empty(Scene.PopOuts);
        Assert.False(Mask.ActiveSelf);
    }

    [Fact]
    public void Adding_children_to_a_scene_fills_the_default_canvas_or_sits_at_the_world_origin()
    {
        // Anchors, size and position are deliberately odd, so that filling the 400 by 800 canvas
        // proves they were reset.
        var panel = new RectTransform { AnchorMin = new(0.2f), AnchorMax = new(0.3f), SizeDelta = new(5, 5), AnchoredPosition = new(7, 7) };
        _ = new SceneObject("panel", null, panel);
        var rock = new SceneObject("rock");
        rock.Transform.LocalPosition = new System.Numerics.Vector3(4, 5, 6);
        rock.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);

        Scene.AddChild(panel.SceneObject, null);
        Scene.AddChild(rock, null);

        Assert.Same(DefaultCanvas, panel.SceneObject.Parent);
        Assert.Equal(new Engine.Geometry.Rect(0, 0, 400, 800), panel.WorldRect);
        // An object without a RectTransform goes to the world root instead, with its position
        // reset to zero and its scale to one.
        Assert.Same(WorldRoot, rock.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, rock.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, rock.Transform.LocalScale);
    }

    [Fact]
    public void A_view_without_a_template_name_uses_its_class_name()
    {
        var view = ZanView.CreateInstance<ZanUiTips>();

        Assert.Equal(nameof(ZanUiTips), view.SceneObject.Name);
        Assert.Null(view.SceneObject.Parent);
        // ZanUiListView has no template under its class name, and the error must name the one that
        // was looked for.
        var error = Assert.Throws<InvalidOperationException>(() => ZanView.CreateInstance<ZanUiListView>());
        Assert.Contains("'ZanUiListView'", error.Message);
    }

    [Fact]
    public void Emitting_writes_one_debug_line_with_the_view_and_event_names()
    {
        var a = Popup<ZanUiPopView>();
        // Opening the popup may log lines of its own; clearing them leaves just the emission to
        // compare.
        LogRecorder.Entries.Clear();

        a.EmitEvent(new ZanViewEventConfirmed());

        Assert.Equal([(Level.Debug, "ZanUiPopView #ZanViewEventConfirmed")], LogRecorder.Entries);
    }

    /// <summary>
    /// A view that implements IRecyclable belongs in a pool, so both destruction and listener
    /// removal throw, and the object survives.
    /// </summary>
    [Fact]
    public void Recyclable_views_refuse_to_be_destroyed()
    {
        var view = new SceneObject("pooled").AddComponent<PooledView>();

        Assert.Throws<NotImplementedException>(view.DestroyView);
        Assert.Throws<NotImplementedException>(view.RemoveAllListeners<ZanViewEventClosed>);
        Assert.False(view.SceneObject.IsDestroyed);
    }

    private sealed class PooledView : ZanView, IRecyclable
    {
        public void OnSpawn() { }

        public void OnRecycled() { }
    }
}
