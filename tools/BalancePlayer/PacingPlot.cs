using Engine.Imaging;
using Engine.Rendering;

namespace BalancePlayer;

/// <summary>
/// The pacing curve as a PNG: planets across, hours up (log scale, a grid line at every power of ten from 0.01 h),
/// active play in blue and time since the game began in orange. Vertical grid lines mark every tenth planet.
/// </summary>
public static class PacingPlot
{
    private const int Width = 900;
    private const int Height = 520;
    private const int Margin = 40;
    private const double MinHours = 0.01;
    private const double MaxHours = 1000;

    private static readonly Color Grid = Color.FromBytes(220, 224, 232);
    private static readonly Color Axis = Color.FromBytes(90, 96, 110);
    private static readonly Color Active = Color.FromBytes(40, 110, 220);
    private static readonly Color Total = Color.FromBytes(235, 130, 30);

    public static byte[] Draw(IReadOnlyList<PlanetReached> reached, int lastPlanet)
    {
        var texture = new Texture(Width, Height);
        Fill(texture, Color.White);
        for (var planet = 10; planet <= lastPlanet; planet += 10)
        {
            Line(texture, X(planet, lastPlanet), Margin, X(planet, lastPlanet), Height - Margin, Grid);
        }

        for (var hours = MinHours; hours <= MaxHours; hours *= 10)
        {
            Line(texture, Margin, Y(hours), Width - Margin, Y(hours), Grid);
        }

        Line(texture, Margin, Height - Margin, Width - Margin, Height - Margin, Axis);
        Line(texture, Margin, Margin, Margin, Height - Margin, Axis);
        Curve(texture, reached, lastPlanet, r => r.ActiveHours, Active);
        Curve(texture, reached, lastPlanet, r => r.TotalHours, Total);
        return PngEncoder.Encode(texture, withAlpha: false);
    }

    private static void Curve(Texture texture, IReadOnlyList<PlanetReached> reached, int lastPlanet, Func<PlanetReached, double> hours, Color color)
    {
        for (var i = 1; i < reached.Count; i++)
        {
            var from = reached[i - 1];
            var to = reached[i];
            Line(texture, X(from.Planet, lastPlanet), Y(hours(from)), X(to.Planet, lastPlanet), Y(hours(to)), color);
            Line(texture, X(from.Planet, lastPlanet), Y(hours(from)) + 1, X(to.Planet, lastPlanet), Y(hours(to)) + 1, color);
        }
    }

    private static int X(int planet, int lastPlanet) => Margin + (int)((planet - 1) * (Width - (2.0 * Margin)) / Math.Max(lastPlanet - 1, 1));

    private static int Y(double hours)
    {
        var clamped = Math.Clamp(hours, MinHours, MaxHours);
        var share = Math.Log10(clamped / MinHours) / Math.Log10(MaxHours / MinHours);
        return Height - Margin - (int)(share * (Height - (2.0 * Margin)));
    }

    private static void Fill(Texture texture, Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
    }

    private static void Line(Texture texture, int x0, int y0, int x1, int y1, Color color)
    {
        var dx = Math.Abs(x1 - x0);
        var dy = -Math.Abs(y1 - y0);
        var sx = x0 < x1 ? 1 : -1;
        var sy = y0 < y1 ? 1 : -1;
        var error = dx + dy;
        while (true)
        {
            if (x0 >= 0 && x0 < Width && y0 >= 0 && y0 < Height)
            {
                texture.SetPixel(x0, y0, color);
            }

            if (x0 == x1 && y0 == y1)
            {
                return;
            }

            var doubled = 2 * error;
            if (doubled >= dy)
            {
                error += dy;
                x0 += sx;
            }

            if (doubled <= dx)
            {
                error += dx;
                y0 += sy;
            }
        }
    }
}
