namespace Olvira.Window.Tests;

/// <summary>What tells a real picture from a blank one: how many colours it has and how its brightness varies.</summary>
public readonly record struct PixelStatistics(int DistinctColours, double MeanLuminance, double LuminanceDeviation)
{
    public static PixelStatistics Of(PngImage image)
    {
        var colours = new HashSet<int>();
        double sum = 0, sumSquares = 0;
        int count = image.Width * image.Height;
        for (int i = 0; i < count; i++)
        {
            byte r = image.Rgba[i * 4], g = image.Rgba[i * 4 + 1], b = image.Rgba[i * 4 + 2];
            colours.Add(r << 16 | g << 8 | b);
            double luminance = (0.2126 * r + 0.7152 * g + 0.0722 * b) / 255.0;
            sum += luminance;
            sumSquares += luminance * luminance;
        }
        double mean = sum / count;
        return new PixelStatistics(colours.Count, mean, Math.Sqrt(Math.Max(0, sumSquares / count - mean * mean)));
    }
}
