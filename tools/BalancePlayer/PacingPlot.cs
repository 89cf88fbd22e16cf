/*
 * Renders two balance runs as a line chart and returns it as PNG bytes. Draw paints in layers,
 * from background and grid through labels, axes and legend to the curves, so the curves stay on
 * top. X and Y turn a planet number and a time into pixels, and grid, labels and curves share
 * them, which keeps these aligned. The chart is plotted pixel by pixel with Fill and Line.
 */
using System.Globalization;
using Engine.Imaging;
using Engine.Rendering;

namespace BalancePlayer;

/// <summary>
/// The pacing curves as a PNG: planets across, hours up on a log scale (a grid line at every power of ten from
/// 0.01 h), with labelled axes and a legend. The default schedule's active play is blue and its time since the
/// start orange; nonstop play is green. Vertical grid lines mark every tenth planet.
/// </summary>
public static class PacingPlot
{
    /// <summary>
    /// Margins leave a plot area of 840 by 440 pixels. The top one must hold the three legend rows.
    /// </summary>
    private const int Width = 960;
    private const int Height = 580;
    private const int Left = 90;
    private const int Right = 30;
    private const int Top = 70;
    private const int Bottom = 70;
    private const int LabelScale = 2;
    /// <summary>
    /// With MaxHours this spans five powers of ten, 88 pixels each. It must stay above zero, as the
    /// scale divides by it and takes a logarithm.
    /// </summary>
    private const double MinHours = 0.01;
    private const double MaxHours = 1000;

    private static readonly Color Grid = Color.FromBytes(220, 224, 232);
    private static readonly Color Axis = Color.FromBytes(90, 96, 110);
    private static readonly Color Active = Color.FromBytes(40, 110, 220);
    private static readonly Color Total = Color.FromBytes(235, 130, 30);
    private static readonly Color Nonstop = Color.FromBytes(40, 160, 80);

    public static byte[] Draw(IReadOnlyList<PlanetReached> reached, IReadOnlyList<PlanetReached> nonstop, int lastPlanet)
    {
        var texture = new Texture(Width, Height);
        Fill(texture, 0, 0, Width, Height, Color.White);
        for (var planet = 10; planet <= lastPlanet; planet += 10)
        {
            Line(texture, X(planet, lastPlanet), Top, X(planet, lastPlanet), Height - Bottom, Grid);
        }

        // Repeated multiplying by ten can land a hair above 1000; the 0.1% slack keeps the top
        // grid line from being lost.
        for (var hours = MinHours; hours <= MaxHours * 1.001; hours *= 10)
        {
            Line(texture, Left, Y(hours), Width - Right, Y(hours), Grid);
            var label = hours.ToString("0.##", CultureInfo.InvariantCulture);
            // Subtracting the measured width right-aligns the labels, ending 10 pixels left of the
            // axis.
            PixelFont.Draw(texture, label, Left - 10 - PixelFont.Measure(label, LabelScale), Y(hours) - PixelFont.Height, LabelScale, Axis);
        }

        for (var planet = 10; planet <= lastPlanet; planet += 10)
        {
            Centred(texture, planet.ToString(CultureInfo.InvariantCulture), X(planet, lastPlanet), Height - Bottom + 10);
        }

        // Planet 1 is where the axis starts, and the loop over tens does not reach it.
        Centred(texture, "1", X(1, lastPlanet), Height - Bottom + 10);
        Line(texture, Left, Height - Bottom, Width - Right, Height - Bottom, Axis);
        Line(texture, Left, Top, Left, Height - Bottom, Axis);
        Centred(texture, "planet reached", Left + ((Width - Left - Right) / 2), Height - 28);
        PixelFont.Draw(texture, "hours (log scale)", 10, Top - 30, LabelScale, Axis);
        Legend(texture, 0, "schedule - active play", Active);
        Legend(texture, 1, "schedule - since the start", Total);
        Legend(texture, 2, "nonstop play", Nonstop);

        Curve(texture, reached, lastPlanet, r => r.ActiveHours, Active);
        Curve(texture, reached, lastPlanet, r => r.TotalHours, Total);
        Curve(texture, nonstop, lastPlanet, r => r.ActiveHours, Nonstop);
        return PngEncoder.Encode(texture, withAlpha: false);
    }

    private static void Legend(Texture texture, int index, string label, Color color)
    {
        var x = Width - Right - 370;
        // Rows start at 12, 30 and 48, so a fourth at 66 would run into the plot.
        var y = 12 + (index * 18);
        Fill(texture, x, y + 5, 28, 4, color);
        PixelFont.Draw(texture, label, x + 38, y, LabelScale, Axis);
    }

    private static void Centred(Texture texture, string text, int x, int y) =>
        PixelFont.Draw(texture, text, x - (PixelFont.Measure(text, LabelScale) / 2), y, LabelScale, Axis);

    private static void Curve(Texture texture, IReadOnlyList<PlanetReached> reached, int lastPlanet, Func<PlanetReached, double> hours, Color color)
    {
        // Joins each entry to the one before it, so a run with fewer than two entries draws no
        // curve.
        for (var i = 1; i < reached.Count; i++)
        {
            var from = reached[i - 1];
            var to = reached[i];
            Line(texture, X(from.Planet, lastPlanet), Y(hours(from)), X(to.Planet, lastPlanet), Y(hours(to)), color);
            // The same segment one pixel lower thickens the curve.
            Line(texture, X(from.Planet, lastPlanet), Y(hours(from)) + 1, X(to.Planet, lastPlanet), Y(hours(to)) + 1, color);
        }
    }

    /// <summary>
    /// Dividing by lastPlanet, not lastPlanet - 1, leaves room for the entry after the last planet.
    /// With lastPlanet 80, planet 1 falls at 90, planet 41 at 510 and entry 81 at 930, the right
    /// edge.
    /// </summary>
    private static int X(int planet, int lastPlanet) => Left + (int)((planet - 1) * (Width - Left - Right) / (double)Math.Max(lastPlanet, 1));

    private static int Y(double hours)
    {
        // Times outside the scale are held at its edge; a start at 0 h would otherwise have no
        // logarithm.
        var clamped = Math.Clamp(hours, MinHours, MaxHours);
        var share = Math.Log10(clamped / MinHours) / Math.Log10(MaxHours / MinHours);
        // Pixel rows count downwards, so the share is taken off the bottom. One hour is 2 of 5
        // powers of ten: 0.4 × 440 = 176, giving row 334.
        return Height - Bottom - (int)(share * (Height - Top - Bottom));
    }

    private static void Fill(Texture texture, int x, int y, int width, int height, Color color)
    {
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                texture.SetPixel(i, j, color);
            }
        }
    }

    /// <summary>
    /// Bresenham's line in whole numbers, both ends included. From (0, 0) to (3, 1) it sets (0, 0),
    /// (1, 0), (2, 1) and (3, 1).
    /// </summary>
    private static void Line(Texture texture, int x0, int y0, int x1, int y1, Color color)
    {
        var dx = Math.Abs(x1 - x0);
        var dy = -Math.Abs(y1 - y0);
        var sx = x0 < x1 ? 1 : -1;
        var sy = y0 < y1 ? 1 : -1;
        var error = dx + dy;
        while (true)
        {
            // Pixels off the texture are skipped while the walk goes on, so a clipped line keeps
            // its slope.
            if (x0 >= 0 && x0 < Width && y0 >= 0 && y0 < Height)
            {
                texture.SetPixel(x0, y0, color);
            }

            if (x0 == x1 && y0 == y1)
            {
                return;
            }

            // Taken once for both tests, because the first changes error. When both pass, the step
            // is diagonal.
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
