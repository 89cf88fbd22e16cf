using Engine.Scene;

namespace Engine.Ui.Canvases;

/// <summary>
/// Scales a canvas so that a layout authored for <see cref="ReferenceResolution"/> fits the screen, matching the
/// width (0), the height (1) or a blend of both in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0: match the width; 1: match the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
