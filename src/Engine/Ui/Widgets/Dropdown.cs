/*
 * Keeps the index of the chosen option, mirrors it in a caption text and image, and builds the
 * option list only when it is opened. A click leads to Show, which stretches a blocker over the
 * outermost canvas and puts a framed scroll list with one button per option inside it. A row's
 * button calls Choose, which closes the list and then assigns Value; the blocker's own button just
 * closes it. The whole popup hangs under the blocker held in _list, so destroying that object
 * removes all of it. Options is a plain list that announces nothing, so call RefreshCaption after
 * editing it.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Templates;
using Engine.Ui.Typography;

namespace Engine.Ui.Widgets;

/// <summary>
/// A choice among text options: a tap opens the list under the control, over everything else on its canvas; picking
/// an option sets <see cref="Value"/>, a tap outside closes the list unchanged.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const float RowHeight = 96f;
    private const float MaxListHeight = 600f;

    private int _value;
    [NotCloned]
    private SceneObject? _list;

    public Text? CaptionText { get; set; }

    /// <summary>Shows the chosen option's image, when set.</summary>
    public Image? CaptionImage { get; set; }

    public List<DropdownOption> Options { get; } = [];

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>
    /// Also false when the popup was destroyed by something other than Hide, which leaves a stale
    /// reference in _list.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    public int Value
    {
        get => _value;
        set
        {
            // With three options, 7 becomes 2 and -1 becomes 0. The empty list is handled apart
            // because Math.Clamp throws when its maximum (-1 here) is below its minimum.
            var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            RefreshCaption();
            OnValueChanged.Invoke(_value);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        // Unlike the Value setter, this refreshes the caption even when the index stays the same.
        _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        RefreshCaption();
    }

    public void RefreshCaption()
    {
        // The index can lie past the end after options were removed; the caption is then blank.
        var option = _value < Options.Count ? Options[_value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Value = option?.Text ?? "";
        }

        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            // An enabled Image without a sprite would paint a plain rectangle, so it is switched
            // off instead.
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Show builds a new popup on each call and _list remembers one, so a click opens the list
        // only while none is up.
        if (IsInteractable() && !IsExpanded)
        {
            Show();
        }
    }

    public void Show()
    {
        var canvas = RootCanvas();
        if (canvas is null || Options.Count == 0)
        {
            return;
        }

        var root = canvas.RectTransform;
        var blocker = UiBuilder.Stretched(root.SceneObject, "Dropdown Blocker");
        _list = blocker.SceneObject;
        UiBuilder.Image(blocker, UiTheme.Current.Mask.WithAlpha(0.2f), raycast: true);
        blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);

        var own = ((RectTransform)Transform).WorldRect;
        var bottomLeft = root.ScreenToLocal(own.Min);
        var topRight = root.ScreenToLocal(own.Max);
        // Four options give 4 * 96 = 384; seven would need 672 and are held to 600, the rest being
        // reached by scrolling.
        var height = MathF.Min(Options.Count * RowHeight, MaxListHeight);
        // The pivot is the top-left corner, so the list hangs from the control's bottom edge. Its
        // top is never placed lower than its own height: with the control's bottom at 200 and a
        // height of 384, the top moves up to 384 and the list ends at 0.
        var frame = new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = new Vector2(0f, 1f),
            AnchoredPosition = new Vector2(bottomLeft.X, MathF.Max(bottomLeft.Y, height)),
            SizeDelta = new Vector2(topRight.X - bottomLeft.X, height),
        };
        _ = new SceneObject("Dropdown List", blocker.SceneObject, frame);
        UiBuilder.Panel(frame, UiTheme.Current.Cell);
        var scroll = UiBuilder.ScrollList(UiBuilder.Stretched(frame.SceneObject, "Viewport"), spacing: 0f);
        for (var i = 0; i < Options.Count; i++)
        {
            var row = new RectTransform { SizeDelta = new Vector2(0f, RowHeight) };
            _ = new SceneObject("Option " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), scroll.Content!.SceneObject, row);
            var color = i == _value ? UiTheme.Current.CellHighlight : UiTheme.Current.Cell.WithAlpha(0f);
            UiBuilder.Image(row, color, UiTheme.Current.RoundedRect, raycast: true);
            var label = UiBuilder.Label(row.SceneObject, "Label", Options[i].Text, alignment: TextAnchor.MiddleLeft, inset: 24f);
            if (Options[i].Image is { } sprite)
            {
                UiBuilder.Image(UiBuilder.Box(row.SceneObject, "Image", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(RowHeight - 24f, RowHeight - 24f)), Rendering.Color.White, sprite);
                label.RectTransform.OffsetMin = new Vector2(RowHeight, label.RectTransform.OffsetMin.Y);
            }

            // The lambda needs its own copy: a for loop has one shared i, which would equal
            // Options.Count by the time a row is clicked.
            var index = i;
            row.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
        }
    }

    public void Hide()
    {
        if (_list is not null)
        {
            SceneObject.DestroyImmediate(_list);
            _list = null;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshCaption();
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        // The popup lives under the root canvas, not under this control, so it has to be removed
        // explicitly.
        Hide();
    }

    private void Choose(int index)
    {
        // Closed first, so listeners of OnValueChanged already see IsExpanded as false. Picking
        // the current option only closes the list, as the setter ignores an equal index.
        Hide();
        Value = index;
    }

    private Canvas? RootCanvas()
    {
        // Walks up to the top of the scene and keeps overwriting the result, so the outermost
        // canvas wins over nested ones; null when there is none.
        Canvas? root = null;
        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        return root;
    }
}
