using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Sprites;

namespace Engine.Ui.Style;

/// <summary>
/// The look the builders give what they build: colours by role, text and control sizes, and the shapes that
/// fill panels and buttons. The engine's own is a plain grey one; a game installs its look as <see cref="Current"/>.
/// </summary>
public sealed record UiTheme
{
    private static UiTheme? _neutral;
    private static UiTheme? _current;

    /// <summary>The look the builders use now: the installed one, else the neutral one.</summary>
    public static UiTheme Current
    {
        get => _current ?? Neutral;
        set => _current = value;
    }

    /// <summary>A plain grey look with a blue accent.</summary>
    public static UiTheme Neutral => _neutral ??= new UiTheme
    {
        Background = new Color(0.1f, 0.1f, 0.11f),
        Field = new Color(0.07f, 0.07f, 0.08f),
        Panel = new Color(0.18f, 0.18f, 0.2f, 0.96f),
        PanelBorder = new Color(0.4f, 0.4f, 0.44f),
        Cell = new Color(0.25f, 0.25f, 0.28f),
        CellHighlight = new Color(0.32f, 0.32f, 0.36f),
        Primary = new Color(0.26f, 0.52f, 0.96f),
        OnPrimary = Color.White,
        Secondary = new Color(0.4f, 0.4f, 0.45f),
        OnSecondary = Color.White,
        Danger = new Color(0.86f, 0.26f, 0.26f),
        Positive = new Color(0.3f, 0.75f, 0.4f),
        Heading = Color.White,
        TextPrimary = new Color(0.95f, 0.95f, 0.96f),
        TextSecondary = new Color(0.7f, 0.7f, 0.74f),
        Mask = new Color(0f, 0f, 0f, 0.6f),
        RoundedRect = ShapeSprite.RoundedRect("neutral_rounded", 48, 12f, 14f),
        RoundedOutline = ShapeSprite.RoundedOutline("neutral_outline", 48, 12f, 3f, 14f),
        Circle = ShapeSprite.Disc("neutral_circle", 48),
    };

    /// <summary>The size of the screen that canvases are laid out for; they scale from it.</summary>
    public Vector2 ReferenceResolution { get; init; } = new(1080f, 1920f);

    /// <summary>Behind everything; deep backgrounds of screens and overlays.</summary>
    public required Color Background { get; init; }

    /// <summary>Wells: input fields, bar tracks.</summary>
    public required Color Field { get; init; }

    public required Color Panel { get; init; }

    public required Color PanelBorder { get; init; }

    /// <summary>Rows of lists and unselected tabs.</summary>
    public required Color Cell { get; init; }

    public required Color CellHighlight { get; init; }

    /// <summary>The main action's fill, and marks of what is on or selected.</summary>
    public required Color Primary { get; init; }

    public required Color OnPrimary { get; init; }

    public required Color Secondary { get; init; }

    public required Color OnSecondary { get; init; }

    public required Color Danger { get; init; }

    public required Color Positive { get; init; }

    /// <summary>Titles and the labels of plain buttons.</summary>
    public required Color Heading { get; init; }

    public required Color TextPrimary { get; init; }

    public required Color TextSecondary { get; init; }

    /// <summary>The darkening under pop-ups and modals.</summary>
    public required Color Mask { get; init; }

    public float TitleSize { get; init; } = 52f;

    public float HeadingSize { get; init; } = 40f;

    public float BodySize { get; init; } = 34f;

    public float CaptionSize { get; init; } = 28f;

    public float SmallSize { get; init; } = 24f;

    public float ButtonHeight { get; init; } = 112f;

    public float RowHeight { get; init; } = 150f;

    public float Margin { get; init; } = 36f;

    public float Spacing { get; init; } = 20f;

    /// <summary>Panels, buttons and cells: nine-sliced.</summary>
    public required Sprite RoundedRect { get; init; }

    /// <summary>The frame drawn over a panel's edge.</summary>
    public required Sprite RoundedOutline { get; init; }

    public required Sprite Circle { get; init; }

    /// <summary>The whole close button of pop-ups, drawn as it is; without one the button is a disc with a cross.</summary>
    public Sprite? CloseIcon { get; init; }

    /// <summary>The fill and label colours of a button of that style.</summary>
    public (Color Fill, Color Label) Button(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => (Secondary, OnSecondary),
        ButtonStyle.Danger => (Danger, OnSecondary),
        ButtonStyle.Plain => (Color.Clear, Heading),
        _ => (Primary, OnPrimary),
    };
}
