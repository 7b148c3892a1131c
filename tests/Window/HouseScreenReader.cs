namespace Olvira.Window.Tests;

/// <summary>Tells a <see cref="HouseScreen"/> from a screenshot, by where its bright pixels are.</summary>
public static class HouseScreenReader
{
    /// <summary>Title text is white; even half faded it stays above this, while the night house stays below.</summary>
    private const double Bright = 0.25;
    /// <summary>The stick, its ring and the crouch button are drawn at half alpha in white.</summary>
    private const double ControlBright = 0.45;

    public static HouseScreen Read(PngImage image)
    {
        var stats = PixelStatistics.Of(image);
        double centreBright = BrightShare(image, 0.3, 0.4, 0.7, 0.6, Bright);
        double edgeBright = BrightShare(image, 0, 0, 1, 0.25, Bright) + BrightShare(image, 0, 0.75, 1, 1, Bright);
        if (centreBright > 0.002 && edgeBright < 0.001 && stats.MeanLuminance < 0.05) return HouseScreen.Title;
        if (stats.DistinctColours < 200 || stats.LuminanceDeviation < 0.01) return HouseScreen.Black;
        bool stick = BrightShare(image, 0, 0.55, 0.3, 1, ControlBright) > 0.005;
        bool crouch = BrightShare(image, 0.8, 0.65, 1, 1, ControlBright) > 0.005;
        return stick && crouch ? HouseScreen.RoomWithControls : HouseScreen.Room;
    }

    /// <summary>The share of pixels brighter than <paramref name="threshold"/> in a rectangle given in fractions of the picture.</summary>
    public static double BrightShare(PngImage image, double left, double top, double right, double bottom, double threshold)
    {
        int x0 = (int)(left * image.Width), x1 = (int)(right * image.Width);
        int y0 = (int)(top * image.Height), y1 = (int)(bottom * image.Height);
        int bright = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Luminance(image, x, y) > threshold) bright++;
        return bright / (double)Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    /// <summary>Mean brightness of a rectangle given in fractions of the picture.</summary>
    public static double MeanLuminance(PngImage image, double left, double top, double right, double bottom)
    {
        int x0 = (int)(left * image.Width), x1 = (int)(right * image.Width);
        int y0 = (int)(top * image.Height), y1 = (int)(bottom * image.Height);
        double sum = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                sum += Luminance(image, x, y);
        return sum / Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    /// <summary>How much redder than green a rectangle is on the whole: about 1 for the lit house, far more under a red wash.</summary>
    public static double Redness(PngImage image, double left, double top, double right, double bottom)
    {
        double red = 0, green = 0;
        foreach (int i in Pixels(image, left, top, right, bottom))
        {
            red += image.Rgba[i];
            green += image.Rgba[i + 1];
        }
        return red / Math.Max(1.0, green);
    }

    /// <summary>The spread of brightness in a rectangle: near 0 where there is nothing to make out.</summary>
    public static double LuminanceDeviation(PngImage image, double left, double top, double right, double bottom)
    {
        var values = Pixels(image, left, top, right, bottom).Select(i => Luminance(image, (i / 4) % image.Width, i / 4 / image.Width)).ToArray();
        double mean = values.Average();
        return Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }

    private static IEnumerable<int> Pixels(PngImage image, double left, double top, double right, double bottom)
    {
        int x0 = (int)(left * image.Width), x1 = (int)(right * image.Width);
        int y0 = (int)(top * image.Height), y1 = (int)(bottom * image.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                yield return (y * image.Width + x) * 4;
    }

    private static double Luminance(PngImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (0.2126 * image.Rgba[i] + 0.7152 * image.Rgba[i + 1] + 0.0722 * image.Rgba[i + 2]) / 255.0;
    }
}
