namespace Engine.Ui.Style;

public enum ButtonStyle
{
    /// <summary>The main action: amber with dark text.</summary>
    Primary,

    /// <summary>Other actions: blue with light text.</summary>
    Secondary,

    /// <summary>Destructive or cancelling actions.</summary>
    Danger,

    /// <summary>A flat button with only its label.</summary>
    Plain,
}
