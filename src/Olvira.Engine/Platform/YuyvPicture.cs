namespace Olvira.Engine.Platform;

/// <summary>Turns a webcam's YUYV picture (two pixels in four bytes: Y0 U Y1 V, video-range BT.601) into RGBA.</summary>
public static class YuyvPicture
{
    /// <summary>Converts <paramref name="height"/> rows of <paramref name="width"/> pixels (an even number), each row
    /// starting <paramref name="stride"/> bytes after the last, into tightly packed RGBA rows.</summary>
    public static void ToRgba(ReadOnlySpan<byte> yuyv, int width, int height, int stride, Span<byte> rgba)
    {
        for (int y = 0; y < height; y++)
        {
            var row = yuyv.Slice(y * stride, width * 2);
            var target = rgba.Slice(y * width * 4, width * 4);
            for (int pair = 0; pair < row.Length; pair += 4)
            {
                int u = row[pair + 1] - 128, v = row[pair + 3] - 128;
                Pixel(row[pair], u, v, target.Slice(pair * 2, 4));
                Pixel(row[pair + 2], u, v, target.Slice(pair * 2 + 4, 4));
            }
        }
    }

    private static void Pixel(int luma, int u, int v, Span<byte> rgba)
    {
        int c = 298 * (luma - 16) + 128;
        rgba[0] = Clamp((c + 409 * v) >> 8);
        rgba[1] = Clamp((c - 100 * u - 208 * v) >> 8);
        rgba[2] = Clamp((c + 516 * u) >> 8);
        rgba[3] = 255;
    }

    private static byte Clamp(int value) => (byte)Math.Clamp(value, 0, 255);
}
