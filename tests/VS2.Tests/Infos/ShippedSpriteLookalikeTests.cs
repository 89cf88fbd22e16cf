using Engine.Imaging;
using Engine.Rendering;

namespace VS2.Tests.Infos;

/// <summary>
/// Sprites of different things do not look alike at a glance: not in colour where they have something, and not in
/// silhouette and light-and-dark with colours that are close. A picture of the same thing (a card's detail art, a
/// shop offer showing what it sells) is not held against it, nor are a box's opening frames (its lid, its open base),
/// which are only seen one box at a time, in its opening.
/// </summary>
public sealed class ShippedSpriteLookalikeTests
{
    // Calibrated on the art before its near-duplicates were mended: every pair the review named fell under these.
    private const float SameColours = 0.022f;
    private const float SameShape = 0.012f;
    private const float CloseColours = 0.05f;

    private static readonly string Sprites = Path.Combine(AppContext.BaseDirectory, "resources", "Sprites");

    [Fact]
    public void NoTwoShippedSpritesOfDifferentThingsLookAlike()
    {
        var sprites = Directory.GetFiles(Sprites, "*.png", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => Path.GetRelativePath(Sprites, file)[..^4].Replace('\\', '/'))
            .Where(name => !name.EndsWith("_up", StringComparison.Ordinal) && !name.EndsWith("_down", StringComparison.Ordinal))
            .Select(name => (Name: name, Glance: SpriteGlance.Of(Load(name))))
            .ToList();
        var lookalikes = new List<string>();
        for (var i = 0; i < sprites.Count; i++)
        {
            for (var j = i + 1; j < sprites.Count; j++)
            {
                if (SameThing(sprites[i].Name, sprites[j].Name))
                {
                    continue;
                }

                var colour = sprites[i].Glance.ColourDistanceTo(sprites[j].Glance);
                var shape = sprites[i].Glance.ShapeDistanceTo(sprites[j].Glance);
                if (LookAlike(colour, shape))
                {
                    lookalikes.Add($"{sprites[i].Name} ~ {sprites[j].Name} (colour {colour:0.0000}, shape {shape:0.0000})");
                }
            }
        }

        Assert.True(sprites.Count > 100, "the shipped sprites were not found");
        Assert.True(lookalikes.Count == 0, "Sprites that look alike:\n" + string.Join('\n', lookalikes));
    }

    [Theory]
    [InlineData("nudged", true)]
    [InlineData("tinted", true)]
    [InlineData("another drawing", false)]
    public void AGlanceTellsACopyOfADrawingFromAnotherDrawing(string change, bool alike)
    {
        var sprite = Load("Boxes/box_2");
        var other = change switch
        {
            "nudged" => Shifted(sprite, 2),
            "tinted" => Tinted(sprite),
            _ => Load("Buildings/bd_c_01"),
        };

        var (a, b) = (SpriteGlance.Of(sprite), SpriteGlance.Of(other));

        Assert.Equal(alike, LookAlike(a.ColourDistanceTo(b), a.ShapeDistanceTo(b)));
    }

    private static bool LookAlike(float colour, float shape) => colour < SameColours || (shape < SameShape && colour < CloseColours);

    /// <summary>Two pictures of one thing: the same subject, and not two tiers of one offer.</summary>
    private static bool SameThing(string a, string b)
    {
        var (subjectA, tierA) = Subject(a);
        var (subjectB, tierB) = Subject(b);
        return subjectA == subjectB && (tierA is null || tierB is null || tierA == tierB);
    }

    private static (string Subject, string? Tier) Subject(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        foreach (var suffix in new[] { "_multi", "_const", "_percent" })
        {
            if (name.EndsWith(suffix, StringComparison.Ordinal))
            {
                name = name[..^suffix.Length];
            }
        }

        // A shop offer shows what it sells; piles of a resource are tiers of that resource.
        return name switch
        {
            "shop_box_free" => ("box_free", null),
            "shop_card_ad" => ("box_single_1", null),
            _ when name.StartsWith("shop_box_", StringComparison.Ordinal) => ("box_" + name[9..], null),
            _ when name.StartsWith("shop_matpack_", StringComparison.Ordinal) => ("box_mat_" + name[13..], null),
            _ when name.StartsWith("shop_card_", StringComparison.Ordinal) => ("box_single_" + name[10..], null),
            _ when name.StartsWith("shop_ship_", StringComparison.Ordinal) => (name[5..], null),
            _ when name.StartsWith("shop_gem_", StringComparison.Ordinal) => ("r_hc", name[9..]),
            _ when name.StartsWith("shop_sci_", StringComparison.Ordinal) => ("r_sci", name[9..]),
            _ when name.StartsWith("shop_fuel_", StringComparison.Ordinal) => ("r_fuel_01", name[10..]),
            _ => (name, null),
        };
    }

    private static Texture Load(string name) => PngDecoder.Decode(File.ReadAllBytes(Path.Combine(Sprites, name + ".png")));

    private static Texture Shifted(Texture sprite, int pixels)
    {
        var copy = new Texture(sprite.Width, sprite.Height);
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = pixels; x < sprite.Width; x++)
            {
                copy.SetPixel(x, y, sprite.GetPixel(x - pixels, y));
            }
        }

        return copy;
    }

    private static Texture Tinted(Texture sprite)
    {
        var copy = new Texture(sprite.Width, sprite.Height);
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var c = sprite.GetPixel(x, y);
                copy.SetPixel(x, y, new Color(Math.Min(1f, c.R * 1.06f), c.G, c.B * 0.94f, c.A));
            }
        }

        return copy;
    }
}
