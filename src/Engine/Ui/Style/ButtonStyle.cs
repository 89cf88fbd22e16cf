namespace Engine.Ui.Style;

public enum ButtonStyle
{
    /// <summary>The main action: the theme's primary colour.</summary>
    Primary,

    /// <summary>Other actions.</summary>
    Secondary,

    /// <summary>Destructive or cancelling actions.</summary>
    Danger,

    /// <summary>A flat button with only its label.</summary>
    Plain,
}
