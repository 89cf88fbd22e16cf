using Engine.Ui.Sprites;

namespace VS2.Views.Kit;

/// <summary>
/// The game's shapes, drawn once and tinted by the images that use them: rounded panels and buttons
/// (nine-sliced), outlined frames, pills, circles and rings, a soft glow and a fade.
/// </summary>
public static class UiShapes
{
    private const int Size = 96;

    private static Sprite? _rounded;
    private static Sprite? _outline;
    private static Sprite? _pill;
    private static Sprite? _circle;
    private static Sprite? _glow;
    private static Sprite? _verticalFade;
    private static Sprite? _ring;

    /// <summary>A rounded rectangle, nine-sliced at its corners.</summary>
    public static Sprite RoundedRect => _rounded ??= ShapeSprite.RoundedRect("ui_rounded", Size, 28f, 32f);

    /// <summary>The frame of a rounded rectangle, 4 pixels wide.</summary>
    public static Sprite RoundedOutline => _outline ??= ShapeSprite.RoundedOutline("ui_outline", Size, 28f, 4f, 32f);

    /// <summary>A rectangle with fully round ends.</summary>
    public static Sprite Pill => _pill ??= ShapeSprite.RoundedRect("ui_pill", Size, Size * 0.5f, Size * 0.5f - 1f);

    public static Sprite Circle => _circle ??= ShapeSprite.Disc("ui_circle", Size);

    /// <summary>A circle's rim, a sixth of its radius wide, not sliced: radial fills draw progress rings with it.</summary>
    public static Sprite Ring => _ring ??= ShapeSprite.RoundedOutline("ui_ring", Size, Size * 0.5f, Size / 12f, 0f);

    /// <summary>A round glow fading out from the middle.</summary>
    public static Sprite Glow => _glow ??= ShapeSprite.RadialGlow("ui_glow", Size);

    /// <summary>Opaque at the bottom, clear at the top: shades and sky gradients.</summary>
    public static Sprite VerticalFade => _verticalFade ??= ShapeSprite.VerticalFade("ui_fade", Size);
}
