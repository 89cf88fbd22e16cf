using System.Numerics;
using System.Text;
using Engine.Ui.Typography;
using Raylib_cs;
using Font = Engine.Ui.Typography.Font;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Glyph atlases per font file and size step, holding only the characters that texts have used: a text with a new
/// character rebuilds its atlas once. Glyphs are placed with the managed font metrics, so drawn text has exactly the
/// width that layout measured.
/// </summary>
internal sealed class RaylibFonts
{
    private static readonly int[] SizeSteps = [16, 24, 32, 48, 64, 96];

    private readonly Dictionary<(int Font, int Face, int Step), Atlas> _atlases = [];
    private readonly Dictionary<TrueTypeFace, byte[]> _files = [];
    private bool _anyWanting;

    public FontFaces Faces { get; } = new();

    /// <summary>Draws one line whose box has its top-left corner at <paramref name="topLeft"/> (window pixels).</summary>
    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color tint)
    {
        var step = StepFor(size);
        EnsureGlyphs(font, text, step);
        var x = topLeft.X;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var consumed);
            text = text[consumed..];
            var codepoint = rune.Value;
            var face = Faces.FaceFor(font, codepoint);
            if (codepoint != ' ' && face >= 0 && _atlases.TryGetValue((font.Id, face, step), out var atlas) && atlas.IsLoaded)
            {
                RL.DrawTextCodepoint(atlas.Font, codepoint, new Vector2(MathF.Round(x), MathF.Round(topLeft.Y)), size, tint);
            }

            x += Faces.Advance(font, codepoint, size);
        }
    }

    private void EnsureGlyphs(Font font, ReadOnlySpan<char> text, int step)
    {
        Atlas? last = null;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var consumed);
            text = text[consumed..];
            var face = Faces.FaceFor(font, rune.Value);
            if (face < 0)
            {
                continue;
            }

            if (last is null || last.Face != face)
            {
                last = AtlasFor(font, face, step);
            }

            _anyWanting |= last.Want(rune.Value);
        }

        if (!_anyWanting)
        {
            return;
        }

        _anyWanting = false;
        foreach (var atlas in _atlases.Values)
        {
            if (atlas.NeedsRebuild)
            {
                Rebuild(font, atlas);
                _anyWanting |= atlas.NeedsRebuild;
            }
        }
    }

    private Atlas AtlasFor(Font font, int face, int step)
    {
        if (!_atlases.TryGetValue((font.Id, face, step), out var atlas))
        {
            atlas = new Atlas(face, step, font.Id);
            _anyWanting |= atlas.NeedsRebuild;
            _atlases.Add((font.Id, face, step), atlas);
        }

        return atlas;
    }

    private void Rebuild(Font font, Atlas atlas)
    {
        if (atlas.FontId != font.Id)
        {
            return;
        }

        var face = Faces.Face(font, atlas.Face);
        if (face is null)
        {
            atlas.MarkBuilt();
            return;
        }

        if (!_files.TryGetValue(face, out var file))
        {
            file = face.AsSingleFaceFile();
            _files.Add(face, file);
        }

        // Draws queued with the old atlas must reach the GPU before it goes away.
        Rlgl.DrawRenderBatchActive();
        atlas.Unload();
        var loaded = LoadAtlas(file, atlas.Step, atlas.Codepoints());
        RL.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        atlas.Loaded(loaded);
    }

    // The library's own atlas guesses its size and drops the last glyphs when a few large ones do not fit (a short
    // Chinese label); this one is as tall as its rows need. Memory comes from the library, which frees it with the font.
    private static unsafe Raylib_cs.Font LoadAtlas(byte[] file, int size, int[] codepoints)
    {
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = RL.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return default;
        }

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }

        var places = new (int X, int Y)[count];
        var (width, height) = GlyphPacking.Pack(sizes, padding, places);
        var pixels = (byte*)RL.MemAlloc((uint)(width * height * 2));
        var recs = (Rectangle*)RL.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < width * height; i++)
        {
            // Grey and alpha: white ink whose coverage is the alpha, as the library's atlases are.
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = 0;
        }

        for (var i = 0; i < count; i++)
        {
            var (x, y) = places[i];
            var image = glyphs[i].Image;
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            // Glyphs come as coverage bytes; only a blank space comes in another format.
            var source = image.Format == PixelFormat.UncompressedGrayscale ? (byte*)image.Data : null;
            for (var row = 0; row < image.Height && source != null; row++)
            {
                for (var column = 0; column < image.Width; column++)
                {
                    pixels[((y + row) * width + x + column) * 2 + 1] = source[row * image.Width + column];
                }
            }
        }

        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new Raylib_cs.Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = padding,
            Texture = RL.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.UnloadImage(atlas);
        return font;
    }

    private static int StepFor(float size)
    {
        foreach (var step in SizeSteps)
        {
            if (step >= size)
            {
                return step;
            }
        }

        return SizeSteps[^1];
    }

    private sealed class Atlas(int face, int step, int fontId)
    {
        private readonly AtlasCharacters _characters = new(mainFile: face == 0);
        private Raylib_cs.Font _font;

        public int Face { get; } = face;

        public int Step { get; } = step;

        public int FontId { get; } = fontId;

        public bool IsLoaded { get; private set; }

        public bool NeedsRebuild => _characters.NeedsRebuild;

        public Raylib_cs.Font Font => _font;

        /// <summary>Adds a character; true when it was new, so the atlas must be rebuilt.</summary>
        public bool Want(int codepoint) => _characters.Want(codepoint);

        public int[] Codepoints() => _characters.ToArray();

        public void Loaded(Raylib_cs.Font font)
        {
            _font = font;
            IsLoaded = font.GlyphCount > 0;
            _characters.MarkBuilt();
        }

        public void MarkBuilt() => _characters.MarkBuilt();

        public void Unload()
        {
            if (IsLoaded)
            {
                RL.UnloadFont(_font);
                IsLoaded = false;
            }
        }
    }
}
