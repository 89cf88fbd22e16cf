/*
 * Checks what the UI canvases send to the renderer by comparing complete lists of recorded draw
 * calls. Each drawing test builds a small tree on a 400 by 200 headless host, steps a frame and
 * reads the strings in RecordingRenderer.Calls, so a wrong order, a missing clip or an extra draw
 * shows up. Screen y runs upwards from the bottom left, while texture y runs downwards. Calls
 * keeps growing from frame to frame, so a test with several steps either clears it or expects the
 * calls of all of them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class CanvasDrawingTests : IDisposable
{
    private readonly RecordingRenderer _renderer = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// The recorder comes from a field initializer, which runs before this body, so it exists when
    /// the host takes it.
    /// </summary>
    public CanvasDrawingTests() => _host = new HeadlessHost(width: 400, height: 200, canvas: _renderer);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Canvases_draw_by_sort_order_and_siblings_in_order()
    {
        // The canvas that must be drawn last is created first, so creation order alone cannot give
        // the expected list.
        var top = UiFixture.NewCanvas("top", sortOrder: 5);
        var bottom = UiFixture.NewCanvas("bottom", sortOrder: 1);
        AddFill(top.SceneObject, 0, 0, 1, 1);
        AddFill(bottom.SceneObject, 0, 0, 2, 2);
        AddFill(bottom.SceneObject, 0, 0, 3, 3);

        _host.Step();

        Assert.Equal(["fill 0,0,2,2 a=1", "fill 0,0,3,3 a=1", "fill 0,0,1,1 a=1"], _renderer.Calls);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_drawn()
    {
        var canvas = UiFixture.NewCanvas();
        // One fill is switched off through its object and one through its component; the third
        // shows that later siblings are still drawn.
        AddFill(canvas.SceneObject, 0, 0, 1, 1).SceneObject.SetActive(false);
        AddFill(canvas.SceneObject, 0, 0, 2, 2).Enabled = false;
        AddFill(canvas.SceneObject, 0, 0, 3, 3);

        _host.Step();

        Assert.Equal(["fill 0,0,3,3 a=1"], _renderer.Calls);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_zero_hides_it()
    {
        var canvas = UiFixture.NewCanvas();
        var outer = AddFill(canvas.SceneObject, 0, 0, 10, 10);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = AddFill(outer.SceneObject, 0, 0, 10, 10);
        // The colour's own 0.5 times the 0.5 inherited from the outer group gives 0.25. The outer
        // fill gets 0.5 because a group also applies to the object it sits on.
        inner.Color = Color.White.WithAlpha(0.5f);
        var faded = AddFill(canvas.SceneObject, 0, 0, 5, 5);
        // With a group alpha of 0 no call is expected at all, not one with a=0.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;

        _host.Step();

        Assert.Equal(["fill 0,0,10,10 a=0.5", "fill 0,0,10,10 a=0.25"], _renderer.Calls);
    }

    [Fact]
    public void Masks_clip_their_children_nested()
    {
        var canvas = UiFixture.NewCanvas();
        var viewport = AddFill(canvas.SceneObject, 10, 10, 100, 100);
        // The mask clips only children, so the viewport's own fill is recorded before the clip
        // begins.
        viewport.SceneObject.AddComponent<RectMask2D>();
        AddFill(viewport.SceneObject, 0, 0, 10, 10);
        // Child positions count from the viewport's corner: this one starts at x = 10 + 200 = 210,
        // beyond the mask's right edge at 110.
        AddFill(viewport.SceneObject, 200, 0, 10, 10);

        _host.Step();

        // The second child lies outside the mask and is not drawn at all.
        Assert.Equal(["fill 10,10,100,100 a=1", "clip 10,10,100,100", "fill 10,10,10,10 a=1", "unclip"], _renderer.Calls);
    }

    /// <summary>
    /// Origin 0 keeps the left or bottom part and origin 1 the right or top. Because texture y runs
    /// downwards, a bottom half reads texture rows 50 to 100 but lands at screen y 0. The radial
    /// counts fit a fan that starts mid-side and is split at each corner it passes: half a turn
    /// passes two corners and takes 3 triangles, a full turn passes four and takes 5.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, "texture t 0,0,25,100 -> 0,0,25,100")]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, "texture t 75,0,25,100 -> 75,0,25,100")]
    [InlineData(FillMethod.Vertical, 0, 0.5f, "texture t 0,50,100,50 -> 0,0,100,50")]
    [InlineData(FillMethod.Vertical, 1, 0.5f, "texture t 0,0,100,50 -> 0,50,100,50")]
    [InlineData(FillMethod.Radial360, 0, 0.5f, "triangles 3")]
    [InlineData(FillMethod.Radial360, 0, 1f, "triangles 5")]
    public void Filled_images_crop_by_their_fill_amount(FillMethod method, int origin, float amount, string expected)
    {
        var canvas = UiFixture.NewCanvas();
        var image = AddFill(canvas.SceneObject, 0, 0, 100, 100);
        image.Sprite = new Sprite(new Texture(100, 100, name: "t"));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        _host.Step();

        Assert.Equal([expected], _renderer.Calls);
    }

    // A frame's clear centre is left out, unless its ink reaches the texel that filtering reads next to the centre.
    [Theory]
    [InlineData(16, 18)]
    [InlineData(8, 18)]
    [InlineData(7, 16)]
    public void Sliced_images_draw_nine_parts_or_eight_round_a_clear_centre(int inkWidth, int triangles)
    {
        var canvas = UiFixture.NewCanvas();
        var image = AddFill(canvas.SceneObject, 0, 0, 100, 40);
        // Borders of 8 leave texels 8 to 23 as the centre. Ink 16 deep fills it, and ink 8 deep
        // reaches texel 7, just outside it, so both draw nine parts of two triangles. Ink 7 deep
        // leaves texel 7 clear, and the centre's two triangles are dropped: 18 - 2 = 16.
        image.Sprite = new Sprite(Frame(32, inkWidth), border: new Vector4(8));
        image.Type = ImageType.Sliced;

        _host.Step();

        Assert.Equal([$"triangles {triangles}"], _renderer.Calls);
    }

    [Fact]
    public void Text_wraps_aligns_and_colours_tagged_runs()
    {
        var canvas = UiFixture.NewCanvas();
        var rect = UiFixture.NewRect(canvas.SceneObject, "label", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100));
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = 10f;
        text.LineSpacing = 1f;
        text.Alignment = TextAnchor.UpperLeft;
        // The tags are not drawn or measured; they only split the line into runs. "aaaa " is 5
        // characters of 5 units, so "bbbb" starts at 25 and " cc" at 25 + 20 = 45.
        text.Value = "aaaa <color=#FF0000>bbbb</color> cc";

        _host.Step();

        // The recorder measures 5 units a character; at a width of 40 "bbbb cc" no longer fits after "aaaa ".
        Assert.Equal(["text 'aaaa ' at 0,90 size 10 rgb=1,1,1", "text 'bbbb' at 25,90 size 10 rgb=1,0,0", "text ' cc' at 45,90 size 10 rgb=1,1,1"], _renderer.Calls);

        _renderer.Calls.Clear();
        // "aaaa bbbb" would need 45 units. The first line's letters are 20 wide and start at 40 -
        // 20 = 20; the second line is 7 characters, 35 wide, and starts at 5, one line height of
        // 10 lower.
        rect.SizeDelta = new Vector2(40, 100);
        text.Alignment = TextAnchor.UpperRight;
        _host.Step();

        // Right-aligned lines end at their last letter: the space the first line broke at hangs past the edge.
        Assert.Equal(["text 'aaaa ' at 20,90 size 10 rgb=1,1,1", "text 'bbbb' at 5,80 size 10 rgb=1,0,0", "text ' cc' at 25,80 size 10 rgb=1,1,1"], _renderer.Calls);
    }

    /// <summary>
    /// At 5 units a character the width of 8 holds one character. Wide characters may break
    /// anywhere, so three take three lines, while a Cyrillic word stays whole even when it is too
    /// long and breaks only at the space. The empty line between two newlines counts as a line.
    /// </summary>
    [Theory]
    [InlineData("中文字", 3)]
    [InlineData("один два", 2)]
    [InlineData("a\nb\n\nc", 4)]
    public void Text_breaks_lines_at_newlines_spaces_and_between_wide_characters(string value, int lines)
    {
        var canvas = UiFixture.NewCanvas();
        var rect = UiFixture.NewRect(canvas.SceneObject, "label", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(8, 100));
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = 10f;
        text.Value = value;

        _host.Step();

        Assert.Equal(lines, text.Layout.LineCount);
    }

    [Fact]
    public void A_hole_mask_darkens_around_its_target_and_follows_it()
    {
        var canvas = UiFixture.NewCanvas();
        // The target covers x 100 to 150 and y 50 to 70, which leaves four strips around it: above
        // and below at full width, then left and right at the target's height.
        var target = UiFixture.NewRect(canvas.SceneObject, "target", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(50, 20));
        // Anchors from zero to one with no extra size stretch the mask over the whole canvas.
        var maskRect = UiFixture.NewRect(canvas.SceneObject, "mask", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var mask = maskRect.SceneObject.AddComponent<HoleMask>();
        mask.Target = target;

        _host.Step();
        Assert.Equal(["fill 0,70,400,130 a=1", "fill 0,0,400,50 a=1", "fill 0,50,100,20 a=1", "fill 150,50,250,20 a=1"], _renderer.Calls);

        _renderer.Calls.Clear();
        // In the corner the strips below and to the left have no area, and they must be left out
        // rather than drawn empty.
        target.AnchoredPosition = new Vector2(0, 0);
        _host.Step();
        Assert.Equal(["fill 0,20,400,180 a=1", "fill 50,0,350,20 a=1"], _renderer.Calls);
    }

    // A 200x80 bar of a 96 px sprite with 32 px borders: its ends keep their 32 px, as a sliced image draws them.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 50f, 0f, 80f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 150f, 200f, 0f, 80f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 0f, 200f, 0f, 80f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 200f, 0f, 40f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0f, 200f, 60f, 80f)]
    public void A_bordered_fill_keeps_its_rounded_ends_and_is_cut_where_the_fill_stops(FillMethod method, int origin, float amount, float left, float right, float bottom, float top)
    {
        var image = AddFill(UiFixture.NewCanvas().SceneObject, 0, 0, 200, 80);
        image.Sprite = new Sprite(new Texture(96, 96, name: "bar"), border: new Vector4(32));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        _host.Step();

        // The bar goes out as one batch. A quarter of 200 cuts it at x = 50, in the stretched
        // middle, while a quarter of 80 from the top covers y 60 to 80, inside the border.
        var vertices = Assert.Single(_renderer.Triangles);
        Assert.Equal(left, vertices.Min(v => v.Position.X), 3);
        Assert.Equal(right, vertices.Max(v => v.Position.X), 3);
        Assert.Equal(bottom, vertices.Min(v => v.Position.Y), 3);
        Assert.Equal(top, vertices.Max(v => v.Position.Y), 3);
        foreach (var vertex in vertices)
        {
            // Each vertex must keep the texture point that the uncut bar has there, so the fill
            // crops and does not squeeze. At x = 50 that is (1 + 18 / 136) / 3, about 0.377.
            Assert.Equal(Sliced(vertex.Position.X, 200f), vertex.Uv.X, 3);
            Assert.Equal(1f - Sliced(vertex.Position.Y, 80f), vertex.Uv.Y, 3);
        }

        // The texture fraction that a nine-slice puts at a point of a side: 32 px borders, the middle stretched.
        static float Sliced(float at, float length) =>
            at <= 32f ? at / 96f : at >= length - 32f ? 1f - (length - at) / 96f : (1f + (at - 32f) / (length - 64f)) / 3f;
    }

    [Fact]
    public void A_fill_amount_is_clamped_and_not_a_number_is_empty()
    {
        var image = AddFill(UiFixture.NewCanvas().SceneObject, 0, 0, 10, 10);

        // Comparisons with NaN are false, so a plain clamp would let it through; the property has
        // to give 0 instead.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_static_layer_is_drawn_from_its_picture_once_taken_and_pictured_again_where_it_moves()
    {
        var back = AddFill(UiFixture.NewCanvas().SceneObject, 0, 0, 100, 50);
        AddFill(back.SceneObject, 10, 10, 5, 5);
        back.SceneObject.AddComponent<StaticLayer>();

        // The first frame draws the tree itself; from the next one a single captured texture
        // stands for the fill and its child.
        _host.Step();
        Assert.Equal(["fill 0,0,100,50 a=1", "fill 10,10,5,5 a=1"], _renderer.Calls);

        _renderer.Calls.Clear();
        _host.Step();
        Assert.Equal(["texture capture 0,0,100,50 -> 0,0,100,50"], _renderer.Calls);

        // Half off the screen: only the part on it is pictured, in whole pixels.
        back.RectTransform.AnchoredPosition = new Vector2(350.5f, 0f);
        _renderer.Calls.Clear();
        // The first step after the move draws the fills live again and the second uses the new
        // picture. The layer spans x 350.5 to 450.5, so the picture runs from the whole pixel 350
        // to the screen edge at 400, 50 wide.
        _host.Step();
        _host.Step();
        Assert.Equal(["fill 350.5,0,100,50 a=1", "fill 360.5,10,5,5 a=1", "texture capture 0,0,50,50 -> 350,0,50,50"], _renderer.Calls);
    }

    [Fact]
    public void A_faded_static_layer_is_drawn_as_it_is()
    {
        var back = AddFill(UiFixture.NewCanvas().SceneObject, 0, 0, 100, 50);
        back.SceneObject.AddComponent<StaticLayer>();
        back.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        // A picture would first show up in the second frame, so one step could not tell a faded
        // layer from a plain one.
        _host.Step();
        _host.Step();

        Assert.Equal(["fill 0,0,100,50 a=0.5", "fill 0,0,100,50 a=0.5"], _renderer.Calls);
    }

    // A square texture inked from each edge inward, clear inside.
    private static Texture Frame(int size, int inkWidth)
    {
        var texture = new Texture(size, size, name: "frame");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest edge, 0 on the outermost texels. In a 32 texel frame it
                // is 15 at most, so an ink width of 16 fills everything.
                var fromEdge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                texture.SetPixel(x, y, fromEdge < inkWidth ? Color.White : Color.Clear);
            }
        }

        return texture;
    }

    /// <summary>
    /// Anchors and pivot are all zero, so x and y are the offset of the fill's bottom left corner
    /// from its parent's. The image has no sprite, which the recorder reports as "fill".
    /// </summary>
    private static Image AddFill(SceneObject parent, float x, float y, float width, float height)
    {
        var rect = UiFixture.NewRect(parent, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(x, y), new(width, height));
        return rect.SceneObject.AddComponent<Image>();
    }
}
