/*
 * Holds one line of text and mirrors it in a text component, a placeholder and a blinking caret. A
 * click gives focus, and while focused Update polls the input each frame in a fixed order: a press
 * outside, typed text, Backspace, Enter, then the caret. Edits go through the Text setter, which
 * applies the limit, refreshes the display and raises OnValueChanged. Focus is lost only through
 * EndEdit, which raises OnEndEdit.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Templates;

namespace Engine.Ui.Widgets;

/// <summary>
/// A single-line text entry: a tap focuses it, typed characters append, Backspace deletes, Enter or a tap elsewhere
/// ends the edit. The placeholder shows while the text is empty; the caret (a child of the
/// left-aligned text, anchored at its left middle) blinks at the end of the text.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const float BlinkSeconds = 0.5f;

    private string _text = "";
    [NotCloned]
    private float _blinkClock;

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public Graphic? Caret { get; set; }

    /// <summary>The longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => _text;
        set
        {
            // Limited before comparing, so typing into a full field raises no event: with a limit
            // of 5, "hello" plus "x" is cut back to "hello" and ignored. Null counts as empty.
            var limited = Limit(value ?? "");
            if (limited == _text)
            {
                return;
            }

            _text = limited;
            ShowText();
            OnValueChanged.Invoke(_text);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Focus();
        }
    }

    public void Focus()
    {
        IsFocused = true;
        // Restarting the clock makes the caret appear at the next update, at the start of its
        // visible phase.
        _blinkClock = 0f;
    }

    public void EndEdit()
    {
        // Makes repeated calls harmless; OnDisable calls this whether or not an edit is running.
        if (!IsFocused)
        {
            return;
        }

        // Cleared before ShowCaret, which reads it to hide the caret, and before the event, so a
        // listener may call Focus again and keep it.
        IsFocused = false;
        ShowCaret();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        var input = EngineLoop.Current.Input;
        // Checked before the typed text is read, so characters arriving in the same frame as a
        // press outside are not added.
        if (input.PointerPressedThisFrame && !PressedInside())
        {
            EndEdit();
            return;
        }

        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            Text = _text + typed;
        }

        // Runs after the typed text, so a Backspace in the same frame removes the last character
        // just typed.
        if (input.WasPressed(Key.Backspace) && _text.Length > 0)
        {
            Text = _text[..^1];
        }

        if (input.WasPressed(Key.Enter))
        {
            EndEdit();
            return;
        }

        // Wraps after one full blink of 1 second. Unscaled time keeps the caret blinking when game
        // time is slowed or paused.
        _blinkClock = (_blinkClock + Time.UnscaledDeltaTime) % (2f * BlinkSeconds);
        ShowCaret();
    }

    private bool PressedInside()
    {
        // Climbs from the pressed object to the scene's top, so a press on a child, such as the
        // text, counts as inside; a press on nothing does not.
        for (var node = UiSystem.Current.Pointer.EventData.RawPointerPress; node is not null; node = node.Parent)
        {
            if (node == SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void ShowText()
    {
        if (TextComponent is not null)
        {
            TextComponent.Value = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }

    private void ShowCaret()
    {
        if (Caret is null)
        {
            return;
        }

        // Shown in the first half of the blink and hidden in the second: at 0.7 seconds, 0.7 / 0.5
        // truncates to 1, which is odd.
        Caret.Enabled = IsFocused && (int)(_blinkClock / BlinkSeconds) % 2 == 0;
        if (Caret.Enabled && TextComponent is not null)
        {
            var layout = TextComponent.Layout;
            // The caret goes to the end of the last line, or to the start when the layout has no
            // lines.
            var width = layout.LineCount > 0 ? layout.LineWidths[layout.LineCount - 1] : 0f;
            Caret.RectTransform.AnchoredPosition = new Vector2(width, 0f);
        }
    }
}
