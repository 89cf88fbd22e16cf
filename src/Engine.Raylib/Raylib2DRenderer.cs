/*
 * Turns y-up engine coordinates into window coordinates with the current Flip and draws through
 * Raylib. Rectangles, textures and text use Raylib's own calls, while triangles are written vertex
 * by vertex into its batch. Clips form a stack that callers must push and pop in pairs; its top is
 * the scissor in force. A screen capture flushes the batch first, then copies the cropped frame
 * into an engine texture.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Ui.Typography;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the engine's flat calls into the window, flipping y and nesting clips by intersection.</summary>
internal sealed class Raylib2DRenderer(RaylibTextures textures) : IRenderer2D
{
    // Triangles go out as quads with the last corner doubled: switching the batch between triangle and quad
    // mode loses the bound texture of the next draw.
    private const int Quads = 7;

    /// <summary>
    /// Held in engine coordinates, each already cut by the ones below it, so the top alone gives
    /// the visible area.
    /// </summary>
    private readonly Stack<Rect> _clips = new();
    private readonly RaylibFonts _fonts = new();

    public ScreenFlip Flip { get; set; } = new(1);

    public void FillRect(Rect rect, Color color) => RL.DrawRectangleRec(Flip.ToWindow(rect), color.ToRaylib());

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot)
    {
        var gpu = textures.Get(texture);
        // The angle goes through the flip too, since mirroring y reverses the sense in which it
        // turns.
        var (windowRect, origin, rotation) = Flip.ToWindowRotated(destination, pivot, rotationDegrees);
        var sourceRect = new Raylib_cs.Rectangle(source.X, source.Y, source.Width, source.Height);
        RL.DrawTexturePro(gpu, sourceRect, windowRect, origin, rotation, tint.ToRaylib());
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices)
    {
        if (vertices.Length < 3)
        {
            return;
        }

        // Room is made before Begin so the batch is not flushed halfway: 9 vertices are 3
        // triangles, sent as 12.
        Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4);
        // The batch forgets its texture when the draw mode changes, so the texture is set after Begin.
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(texture is null ? 0u : textures.Get(texture).Id);
        // One or two vertices left over after the last whole triangle are ignored.
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var a = vertices[i];
            var b = vertices[i + 1];
            var c = vertices[i + 2];
            var pa = Flip.ToWindow(a.Position);
            var pb = Flip.ToWindow(b.Position);
            var pc = Flip.ToWindow(c.Position);

            // The backend culls clockwise triangles; mirrored or hand-made ones are turned round.
            var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            // With y pointing down, a positive cross product is clockwise on screen: (0,0), (1,0),
            // (0,1) gives 1 and goes out as (0,0), (0,1), (1,0). Colours and texture coordinates
            // swap along with the positions.
            if (cross > 0f)
            {
                (b, c) = (c, b);
                (pb, pc) = (pc, pb);
            }

            Vertex(a, pa);
            Vertex(b, pb);
            Vertex(c, pc);
            Vertex(c, pc);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 bottomLeft, float size, Color color) =>
        _fonts.DrawText(font, text, Flip.ToWindow(new Vector2(bottomLeft.X, bottomLeft.Y + size)), size, color.ToRaylib());

    public float MeasureText(Font font, ReadOnlySpan<char> text, float size) => _fonts.Faces.MeasureText(font, text, size);

    public void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color)
    {
        var topLeft = Flip.ToWindow(new Vector2(bottomLeft.X, bottomLeft.Y + size));
        RL.DrawText(text, (int)topLeft.X, (int)topLeft.Y, (int)size, color.ToRaylib());
    }

    public unsafe Texture CaptureScreen(Rect area)
    {
        // Queued draws must reach the frame before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            RL.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            // The frame can have more pixels than the window has units, as on a high-density
            // display: 2560 pixels for a width of 1280 gives 2.
            var scale = image.Width / (float)Math.Max(1, RL.GetScreenWidth());
            var window = Flip.ToWindow(area);
            var crop = new Raylib_cs.Rectangle(window.X * scale, window.Y * scale, window.Width * scale, window.Height * scale);
            RL.ImageCrop(ref image, crop);
            if (image.Width <= 0 || image.Height <= 0)
            {
                return new NullRenderer2D().CaptureScreen(area);
            }

            var texture = new Texture(Math.Max(1, image.Width), Math.Max(1, image.Height), name: "capture");
            // The lengths match only because the image was converted to four bytes a pixel; the
            // copy must be done before the native image is unloaded.
            new ReadOnlySpan<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
            // Blending leaves arbitrary alpha in the frame, so each fourth byte is set opaque.
            for (var i = 3; i < texture.Pixels.Length; i += 4)
            {
                texture.Pixels[i] = 255;
            }

            return texture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count == 0 ? rect : _clips.Peek().Intersect(rect);
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        _clips.Pop();
        // Scissors do not nest in Raylib: this turns clipping off altogether, so the outer clip
        // has to be applied again.
        RL.EndScissorMode();
        if (_clips.Count > 0)
        {
            ApplyClip(_clips.Peek());
        }
    }

    private static void Vertex(in Vertex2D vertex, Vector2 window)
    {
        var color = vertex.Color.ToRaylib();
        // Colour and texture coordinate are state that the next position picks up, so the position
        // goes last.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    private void ApplyClip(Rect clip)
    {
        var window = Flip.ToWindow(clip);
        // Scissors take whole pixels: x 10.6 with width 5.2 becomes x 10 with width 6.
        RL.BeginScissorMode((int)MathF.Floor(window.X), (int)MathF.Floor(window.Y), (int)MathF.Ceiling(window.Width), (int)MathF.Ceiling(window.Height));
    }
}
