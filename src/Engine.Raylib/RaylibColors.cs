/*
 * Converts float colours to Raylib's byte colours, rounding and clamping each channel.
 */
namespace Engine.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Rendering.Color color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// A channel of 0.5 gives 128 (127.5 + 0.5, truncated); 1.2 clamps to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}
