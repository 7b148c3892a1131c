namespace Olvira.Engine.Rendering;

/// <summary>How a light map keeps light in a byte: the square root of its share of <see cref="Range"/>, so the
/// dim light most of the house has keeps fine steps. The shader undoes it (squared, times the range).</summary>
public static class LightmapCoding
{
    /// <summary>The brightest light a texel holds (a wall right beside a lamp); more is cut.</summary>
    public const float Range = 4f;

    public static byte Encode(float light) => (byte)MathF.Round(MathF.Sqrt(Math.Clamp(light / Range, 0f, 1f)) * 255f);

    public static float Decode(byte stored)
    {
        float root = stored / 255f;
        return root * root * Range;
    }
}
