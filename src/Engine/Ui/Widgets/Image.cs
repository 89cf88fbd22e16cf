/*
 * Paints a rectangle with a sprite or a plain colour, by one of three routes that Draw picks from
 * Type, FillMethod and the sprite's border. DrawPart handles stretched images and borderless
 * linear fills, DrawSliced the bordered ones, and DrawRadial a fan around the centre. CropLinear
 * turns the fill amount into the visible sub-rectangle and the matching sprite fractions. Mesh
 * routes go through the shared MeshBuffer in a fixed order: Begin, add the shapes, then hand Span
 * to the renderer. Fractions run from bottom to top while sprite pixels run from top to bottom, so
 * the vertical direction is flipped wherever the two meet.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Sprites;

namespace Engine.Ui.Widgets;

/// <summary>
/// Draws a sprite (or a plain colour without one) over its rectangle: stretched, nine-sliced, or filled
/// horizontally, vertically or radially by <see cref="FillAmount"/>. A horizontal or vertical fill of a bordered sprite
/// keeps the sprite's borders, as a sliced image would, and cuts it where the fill ends.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled share, clamped to [0, 1]; not-a-number counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Not-a-number needs its own test because Math.Clamp passes it through. The drawing code
        // relies on the stored value being in [0, 1].
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Draw(IRenderer2D renderer, float alpha)
    {
        var color = Tinted(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var matrix = RectTransform.LocalToWorld;
        // The order of the cases matters: a radial fill is taken before the border test and so
        // ignores borders, and a bordered linear fill is taken before the plain one. A sliced
        // image without a sprite or border falls to the default and is simply stretched.
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                DrawSliced(renderer, rect, rect, matrix, color, Sprite);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                DrawRadial(renderer, rect, matrix, color);
                break;
            case ImageType.Filled when Sprite is not null && Sprite.Border != Vector4.Zero:
                // A bordered sprite keeps its ends (a progress bar's rounded cap) and is cut where the fill stops.
                DrawSliced(renderer, rect, CropLinear(rect, out _, out _, out _, out _), matrix, color, Sprite);
                break;
            case ImageType.Filled:
                DrawPart(renderer, CropLinear(rect, out var fromX, out var toX, out var fromY, out var toY), matrix, color, fromX, toX, fromY, toY);
                break;
            default:
                DrawPart(renderer, rect, matrix, color, 0f, 1f, 0f, 1f);
                break;
        }
    }

    /// <summary>
    /// Example for a horizontal fill of 0.25 on a width of 200: from the left, the part covers 0 to
    /// 50 with fractions 0 to 0.25; with origin 1 it covers 150 to 200 with fractions 0.75 to 1. An
    /// origin other than 1 counts as left or bottom.
    /// </summary>
    private Rect CropLinear(Rect rect, out float fromX, out float toX, out float fromY, out float toY)
    {
        fromX = 0f;
        toX = 1f;
        fromY = 0f;
        toY = 1f;
        var amount = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            if (FillOrigin == 1)
            {
                fromX = 1f - amount;
            }
            else
            {
                toX = amount;
            }

            return new Rect(rect.X + rect.Width * fromX, rect.Y, rect.Width * (toX - fromX), rect.Height);
        }

        if (FillOrigin == 1)
        {
            fromY = 1f - amount;
        }
        else
        {
            toY = amount;
        }

        return new Rect(rect.X, rect.Y + rect.Height * fromY, rect.Width, rect.Height * (toY - fromY));
    }

    // A stretched part of the sprite; drawn as one texture call when the rectangle is not rotated.
    private void DrawPart(IRenderer2D renderer, Rect local, in Matrix4x4 matrix, Color color, float fromX, float toX, float fromY, float toY)
    {
        // A linear fill of 0 arrives here as an empty rectangle.
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        var sprite = Sprite;
        // Positive scales are required as well: a mirrored rectangle would swap its minimum and
        // maximum corners, so it takes the mesh route below.
        if (matrix.M12 == 0f && matrix.M21 == 0f && matrix.M11 > 0f && matrix.M22 > 0f)
        {
            var min = Vector3.Transform(new Vector3(local.X, local.Y, 0f), matrix);
            var max = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), matrix);
            var screen = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
            if (sprite is null)
            {
                renderer.FillRect(screen, color);
                return;
            }

            var pixels = sprite.Pixels;
            // The vertical fraction is flipped here. For a sprite 100 pixels high filled to 0.25
            // from the bottom, toY is 0.25, so the source starts 75 pixels down and is 25 high:
            // the sprite's lowest quarter.
            var source = new Rect(pixels.X + pixels.Width * fromX, pixels.Y + pixels.Height * (1f - toY), pixels.Width * (toX - fromX), pixels.Height * (toY - fromY));
            renderer.DrawTexture(sprite.Texture, source, screen, color, 0f, Vector2.Zero);
            return;
        }

        MeshBuffer.Begin();
        // The first coordinate pairs the left side with the top fraction, the second the right
        // side with the bottom one, as in DrawSliced.
        var uvMin = sprite?.Uv(fromX, toY) ?? Vector2.Zero;
        var uvMax = sprite?.Uv(toX, fromY) ?? Vector2.One;
        MeshBuffer.AddQuad(matrix, local.X, local.Y, local.XMax, local.YMax, uvMin, uvMax, color);
        renderer.DrawTriangles(sprite?.Texture, MeshBuffer.Span);
    }

    // The nine parts over the whole rectangle, each cut to the visible part with its texture coordinates kept in step.
    private static void DrawSliced(IRenderer2D renderer, Rect rect, Rect visible, in Matrix4x4 matrix, Color color, Sprite sprite)
    {
        // Borders shrink evenly, on both axes, when the rectangle is smaller than two borders: corners stay round.
        var border = sprite.Border;
        // Borders of 20 and 20 on a width of 30 give 0.75, so all four borders shrink to three
        // quarters, even if the height has room. A pair that adds up to 0 counts as 1 to avoid
        // dividing by zero.
        var scale = MathF.Min(1f, MathF.Min(
            border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f,
            border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f));
        // The border is read as X left, Y bottom, Z right, W top.
        Span<float> xs = [rect.X, rect.X + border.X * scale, rect.XMax - border.Z * scale, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y * scale, rect.YMax - border.W * scale, rect.YMax];
        var size = sprite.Size;
        // Texture fractions use the unscaled border, so a shrunken corner still shows its whole
        // artwork: 20 pixels of 100 is 0.2 at any scale.
        Span<float> us = [0f, border.X / size.X, 1f - border.Z / size.X, 1f];
        Span<float> vs = [0f, border.Y / size.Y, 1f - border.W / size.Y, 1f];

        var hollow = sprite.HasClearCentre;
        MeshBuffer.Begin();
        for (var row = 0; row < 3; row++)
        {
            // A row with no height, from a border of 0 or outside the visible part, is skipped
            // whole.
            if (!Cut(ys[row], ys[row + 1], vs[row], vs[row + 1], visible.Y, visible.YMax, out var y0, out var y1, out var v0, out var v1))
            {
                continue;
            }

            for (var column = 0; column < 3; column++)
            {
                if (!(hollow && row == 1 && column == 1)
                    && Cut(xs[column], xs[column + 1], us[column], us[column + 1], visible.X, visible.XMax, out var x0, out var x1, out var u0, out var u1))
                {
                    MeshBuffer.AddQuad(matrix, x0, y0, x1, y1, sprite.Uv(u0, v1), sprite.Uv(u1, v0), color);
                }
            }
        }

        renderer.DrawTriangles(sprite.Texture, MeshBuffer.Span);
    }

    // The span [from, to] (texture fractions [fromUv, toUv]) cut to [min, max]; false when nothing is left.
    private static bool Cut(float from, float to, float fromUv, float toUv, float min, float max, out float cutFrom, out float cutTo, out float cutFromUv, out float cutToUv)
    {
        cutFrom = MathF.Max(from, min);
        cutTo = MathF.Min(to, max);
        // Passing this test also proves that to is greater than from, so the divisions by length
        // below are sound.
        if (cutTo <= cutFrom)
        {
            cutFromUv = cutToUv = 0f;
            return false;
        }

        var length = to - from;
        // Example: a span from 0 to 20 with fractions 0 to 0.2, cut at 10, ends at fraction 0.1,
        // so the artwork is cropped and not squeezed.
        cutFromUv = fromUv + (toUv - fromUv) * ((cutFrom - from) / length);
        cutToUv = fromUv + (toUv - fromUv) * ((cutTo - from) / length);
        return true;
    }

    private void DrawRadial(IRenderer2D renderer, Rect rect, in Matrix4x4 matrix, Color color)
    {
        // An empty rectangle must stop here, since UvAt divides by its width and height.
        if (_fillAmount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var halfWidth = rect.Width * 0.5f;
        var halfHeight = rect.Height * 0.5f;
        var center = rect.Center;
        // Angles are in radians, 0 pointing right and growing counter-clockwise, which is why a
        // clockwise fill has direction -1. Origins other than 1, 2 and 3 start at the bottom.
        var start = FillOrigin switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => -MathF.PI * 0.5f };
        var direction = FillClockwise ? -1f : 1f;
        var sweep = _fillAmount * MathF.Tau;

        // The fan's rim: the start point, every rectangle corner the sweep passes, the end point.
        Span<float> angles = stackalloc float[8];
        // At most six entries are written: the start, four corners and the end.
        var count = 0;
        angles[count++] = 0f;
        Span<float> corners = [MathF.Atan2(halfHeight, halfWidth), MathF.Atan2(halfHeight, -halfWidth), MathF.Atan2(-halfHeight, -halfWidth), MathF.Atan2(-halfHeight, halfWidth)];
        Span<float> offsets = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            // Turns each corner's angle into the distance travelled from the start in the fill
            // direction, within one full turn. The remainder keeps the sign of its operand, hence
            // the added turn and second remainder. On a square filled clockwise from the bottom,
            // the bottom-left corner lies at an eighth of a turn and the bottom-right one at seven
            // eighths.
            var offset = (corners[i] - start) * direction;
            offset = ((offset % MathF.Tau) + MathF.Tau) % MathF.Tau;
            offsets[i] = offset;
        }

        // The corners are listed counter-clockwise from the top right, so they must be sorted into
        // the order in which the sweep meets them.
        offsets.Sort();
        for (var i = 0; i < 4; i++)
        {
            // Strict comparisons leave out a corner that coincides with the start or the end,
            // which would add an empty triangle.
            if (offsets[i] > 0f && offsets[i] < sweep)
            {
                angles[count++] = offsets[i];
            }
        }

        angles[count++] = sweep;
        var sprite = Sprite;
        MeshBuffer.Begin();
        var centerUv = UvAt(sprite, rect, center);
        // Each neighbouring pair of rim points forms a triangle with the centre. As passed corners
        // are rim points too, the straight outer edges follow the rectangle exactly. A half-filled
        // square starting at the bottom passes two corners and takes three triangles.
        for (var i = 0; i + 1 < count; i++)
        {
            var a = RimPoint(center, halfWidth, halfHeight, start + direction * angles[i]);
            var b = RimPoint(center, halfWidth, halfHeight, start + direction * angles[i + 1]);
            MeshBuffer.AddTriangle(matrix, center, a, b, centerUv, UvAt(sprite, rect, a), UvAt(sprite, rect, b), color);
        }

        renderer.DrawTriangles(sprite?.Texture, MeshBuffer.Span);
    }

    /// <summary>
    /// Finds where a ray from the centre leaves the rectangle: the nearer of its crossings with the
    /// vertical and the horizontal edges. With halves of 50 and 30 at 45 degrees, the reaches are
    /// about 70.7 and 42.4, giving the offset (30, 30) on the top edge. A ray almost parallel to an
    /// edge pair gets a huge reach instead of a division by nearly zero.
    /// </summary>
    private static Vector2 RimPoint(Vector2 center, float halfWidth, float halfHeight, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var reachX = MathF.Abs(cos) > 1e-6f ? halfWidth / MathF.Abs(cos) : float.MaxValue;
        var reachY = MathF.Abs(sin) > 1e-6f ? halfHeight / MathF.Abs(sin) : float.MaxValue;
        var reach = MathF.Min(reachX, reachY);
        return center + new Vector2(cos, sin) * reach;
    }

    private static Vector2 UvAt(Sprite? sprite, Rect rect, Vector2 point)
    {
        var fractionX = (point.X - rect.X) / rect.Width;
        var fractionY = (point.Y - rect.Y) / rect.Height;
        return sprite?.Uv(fractionX, fractionY) ?? new Vector2(fractionX, 1f - fractionY);
    }
}
