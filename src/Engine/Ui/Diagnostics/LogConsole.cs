/*
 * Shows a scrolling window of log text through a fixed pool of Text slots. LateUpdate notices a
 * new history version or a changed row area, copies the lines, has LayOutRows wrap them into rows,
 * and ends in ScrollTo, which alone moves the window and fills the slots. The wheel and drag
 * handlers also go through ScrollTo, so the first row stays in range and the follow flag stays in
 * step with it. Build creates the objects and must hand over the slots and the row area before
 * anything can be shown.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace Engine.Ui.Diagnostics;

/// <summary>
/// A log viewer over the game for testers: the console's last lines in their level's colour, long lines wrapped,
/// newest at the bottom. It follows new lines until the wheel or a drag scrolls back, and again once scrolled to the
/// end. Built by <see cref="Build"/> (the template <see cref="TemplateName"/>); it outlives scene loads.
/// </summary>
public sealed class LogConsole : Component, IScrollHandler, IBeginDragHandler, IDragHandler
{
    public const string TemplateName = "LogConsole";

    /// <summary>
    /// UiSystem sorts canvases by ascending order and draws them in turn, so this one covers
    /// canvases with a lower order and is hit before them.
    /// </summary>
    public const int SortOrder = 30_000;

    public static readonly Color PlainColor = new(0.86f, 0.88f, 0.92f);
    public static readonly Color WarningColor = new(1f, 0.8f, 0.3f);
    public static readonly Color ErrorColor = new(1f, 0.45f, 0.42f);

    private const float RowHeight = 40f;
    private const float FontSize = 30f;
    private const float HeaderHeight = 84f;
    /// <summary>
    /// Size of the slot pool, and so the upper limit of rows shown at once; the number of wrapped
    /// rows is not limited by it.
    /// </summary>
    private const int MaxRows = 96;
    private const int RowsPerNotch = 3;

    private readonly List<ConsoleLine> _lines = [];
    /// <summary>
    /// The lines after splitting and wrapping; scroll positions index this list, not _lines.
    /// </summary>
    private readonly List<(ConsoleLevel Level, string Text)> _rows = [];
    private Text[] _slots = [];
    private int _seenVersion = -1;
    /// <summary>
    /// Starts at -1, which differs from a width of zero or more, so the first LateUpdate lays out
    /// the rows.
    /// </summary>
    private float _laidOutWidth = -1f;
    private int _visible;
    private int _first;
    private bool _follow = true;
    private int _dragStartFirst;
    private float _dragStartY;

    /// <summary>Where the lines come from; the engine console's by default.</summary>
    public ConsoleHistory History { get; set; } = EngineConsole.History;

    public Text? Title { get; set; }

    /// <summary>
    /// While null, width and height count as zero, so no row is visible.
    /// </summary>
    public RectTransform? RowArea { get; set; }

    /// <summary>The index of the first shown row, and how many rows the lines make.</summary>
    public int FirstRow => _first;

    public int RowCount => _rows.Count;

    public bool FollowsNewLines => _follow;

    /// <summary>A console over the whole width of the top half of the screen.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName, null, new RectTransform());
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        SceneObject.DontDestroyOnLoad(root);

        // On a canvas 1920 units high the panel is 0.48 × 1920 - 16 = 905.6 high; the row area
        // loses 12 below and 88 above, leaving 805.6, which holds 20 whole rows of 40.
        var panel = Rect(root, "Panel", new Vector2(0f, 0.52f), Vector2.One, new Vector2(16, 0), new Vector2(-16, -16));
        // The panel must be a raycast target: a hit on it leads up to the scroll and drag handlers
        // on the root, while the row texts are not hit by default.
        Fill(panel, new Color(0.02f, 0.03f, 0.06f, 0.86f)).RaycastTarget = true;
        var title = Label(Rect(panel.SceneObject, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(24, -HeaderHeight), new Vector2(-220, 0)), 34f, PlainColor);
        // Pinned to the top right corner: 180 wide (-196 to -16) and 60 high (-72 to -12). The
        // title ends at -220, which leaves a gap of 24 before the button.
        var clear = Rect(panel.SceneObject, "Clear", Vector2.One, Vector2.One, new Vector2(-196, -HeaderHeight + 12), new Vector2(-16, -12));
        var button = clear.SceneObject.AddComponent<Button>();
        button.TargetGraphic = Fill(clear, new Color(0.2f, 0.24f, 0.34f));
        var label = Label(Rect(clear.SceneObject, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), 30f, PlainColor);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Value = "Clear";

        var rows = Rect(panel.SceneObject, "Rows", Vector2.Zero, Vector2.One, new Vector2(24, 12), new Vector2(-24, -HeaderHeight - 4));
        rows.SceneObject.AddComponent<RectMask2D>();
        var console = root.AddComponent<LogConsole>();
        console.Title = title;
        console.RowArea = rows;
        console._slots = new Text[MaxRows];
        for (var i = 0; i < MaxRows; i++)
        {
            // Slots hang from the top edge and never move; scrolling changes their text instead.
            // Slot 2 spans -120 to -80.
            var slot = Rect(rows.SceneObject, "Row " + i.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 1f), Vector2.One,
                new Vector2(0, -(i + 1) * RowHeight), new Vector2(0, -i * RowHeight));
            var text = Label(slot, FontSize, PlainColor);
            // AddWrapped has already cut the rows to the width, so the label must not wrap them
            // again.
            text.Wrap = false;
            text.RichText = false;
            console._slots[i] = text;
        }

        // The button clears whichever history the console shows.
        button.OnClick.AddListener(() => console.History.Clear());
        return root;
    }

    /// <summary>
    /// A positive delta goes back to earlier rows: one notch of 1 moves three rows, while 0.1
    /// rounds to no movement.
    /// </summary>
    public void OnScroll(PointerEventData eventData) => ScrollTo(_first - (int)MathF.Round(eventData.ScrollDelta * RowsPerNotch));

    /// <summary>
    /// Measuring from the press position counts the travel spent reaching the drag threshold.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragStartFirst = _first;
        _dragStartY = eventData.PressPosition.Y;
    }

    // Dragging up brings later lines in, as on a touch screen.
    public void OnDrag(PointerEventData eventData)
    {
        // Turns the row height into screen pixels by the area's vertical scale. At 0.5 a row is 20
        // pixels, so 50 pixels of travel give two rows. Counting from the drag's start instead of
        // adding up frame deltas keeps the fractions of slow drags.
        var rowPixels = RowHeight * (RowArea?.LocalToWorld.M22 ?? 1f);
        ScrollTo(_dragStartFirst + (int)((eventData.Position.Y - _dragStartY) / MathF.Max(1f, rowPixels)));
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        var width = RowArea?.Rect.Width ?? 0f;
        var visible = Math.Min(_slots.Length, (int)((RowArea?.Rect.Height ?? 0f) / RowHeight));
        // Wrapping measures all the text again, so it runs only when the lines, the width or the
        // number of visible rows changed.
        if (History.Version == _seenVersion && width == _laidOutWidth && visible == _visible)
        {
            return;
        }

        // The version kept is the one CopyTo returns with the lines, so the next check compares
        // against what was copied here.
        _seenVersion = History.CopyTo(_lines);
        _laidOutWidth = width;
        _visible = visible;
        LayOutRows(width);
        if (Title is not null)
        {
            Title.Value = "Log · " + _lines.Count.ToString(CultureInfo.InvariantCulture);
        }

        // int.MaxValue is clamped to the last position. When scrolled back, the row index is kept,
        // and the call is still needed to refill the slots.
        ScrollTo(_follow ? int.MaxValue : _first);
    }

    /// <summary>
    /// With 50 rows and 20 visible the last position is 30; when all rows fit it is 0.
    /// </summary>
    private int LastFirst => Math.Max(0, _rows.Count - _visible);

    private void ScrollTo(int first)
    {
        _first = Math.Clamp(first, 0, LastFirst);
        // Also true when all rows fit, so a short log keeps following as it grows.
        _follow = _first == LastFirst;
        for (var i = 0; i < _slots.Length; i++)
        {
            var row = _first + i;
            var slot = _slots[i];
            var shown = i < _visible && row < _rows.Count;
            slot.SceneObject.SetActive(shown);
            if (shown)
            {
                slot.Value = _rows[row].Text;
                slot.Color = ColorOf(_rows[row].Level);
            }
        }
    }

    private void LayOutRows(float width)
    {
        _rows.Clear();
        var measurer = UiSystem.Current.TextMeasurer;
        // Measuring must use the font the slots draw with; Build gives them all the same settings.
        var font = _slots.Length > 0 ? _slots[0].Font : FontLibrary.Regular;
        foreach (var line in _lines)
        {
            // An empty message still gives one empty row, and the carriage return of a Windows
            // line end is trimmed.
            foreach (var part in line.Message.Split('\n'))
            {
                AddWrapped(line.Level, part.TrimEnd('\r'), width, measurer, font);
            }
        }
    }

    // Breaks a line into rows that fit the width, at the last space that fits when there is one.
    private void AddWrapped(ConsoleLevel level, string text, float width, ITextMeasurer measurer, Font font)
    {
        // With no width yet, the text is kept as a single row.
        while (text.Length > 0 && width > 0f && measurer.MeasureText(font, text, FontSize) > width)
        {
            // Binary search for the longest prefix that fits. It never goes below one character,
            // so even a too narrow width makes progress; rounding the middle up keeps the search
            // from stalling when low and high are neighbours.
            var low = 1;
            var high = text.Length - 1;
            while (low < high)
            {
                var middle = (low + high + 1) / 2;
                if (measurer.MeasureText(font, text.AsSpan(0, middle), FontSize) <= width)
                {
                    low = middle;
                }
                else
                {
                    high = middle - 1;
                }
            }

            var space = text.LastIndexOf(' ', low - 1, low);
            // A space counts only in the second half of the prefix, which avoids very short rows:
            // with 20 characters fitting, a space at 14 cuts there, but one at 8 is ignored and
            // the cut falls at 20.
            var cut = space > low / 2 ? space : low;
            _rows.Add((level, text[..cut]));
            text = text[cut..].TrimStart(' ');
        }

        _rows.Add((level, text));
    }

    private static Color ColorOf(ConsoleLevel level) => level switch
    {
        ConsoleLevel.Warning => WarningColor,
        ConsoleLevel.Error => ErrorColor,
        _ => PlainColor,
    };

    /// <summary>
    /// Offsets are measured from their own anchors: between anchors 0 and 1, a minimum of 24 and a
    /// maximum of -24 leave equal margins.
    /// </summary>
    private static RectTransform Rect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax };
        _ = new SceneObject(name, parent, rect);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    private static Image Fill(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(RectTransform rect, float size, Color color)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
