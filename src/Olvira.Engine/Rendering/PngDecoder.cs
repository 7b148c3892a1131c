/*
 * Turns PNG bytes into an RGBA texture, or into null with a reason. TryDecode wraps Decode and
 * turns three kinds of exception into the same null result. Decode walks the chunks, gathering the
 * header, palette, alpha table and compressed data, then inflates the rows into one buffer.
 * Unfilter rebuilds that buffer in place and must finish before Expand copies its pixels into the
 * texture, because filtered bytes are differences and not colours.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Olvira.Engine.Rendering;

/// <summary>
/// Makes a texture from PNG bytes from outside (a downloaded icon), checking before it decodes: the size of the
/// bytes, the signature, a header within <see cref="MaxSide"/> pixels a side, a supported format (8-bit grey,
/// grey with alpha, RGB, RGBA or a palette, not interlaced), and inflating no more than the picture needs.
/// Anything else gives null and the reason, never an exception.
/// </summary>
public static class PngDecoder
{
    public const int MaxBytes = 1024 * 1024;
    public const int MaxSide = 1024;
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static Texture? TryDecode(ReadOnlySpan<byte> bytes, string name, out string problem)
    {
        // Damaged zlib data makes the stream throw InvalidDataException; it becomes a null result
        // here, while exception types outside the filter still pass through.
        try
        {
            return Decode(bytes, name, out problem);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static Texture? Decode(ReadOnlySpan<byte> bytes, string name, out string problem)
    {
        if (bytes.Length > MaxBytes) { problem = $"larger than {MaxBytes} bytes"; return null; }
        // 33 is the 8-byte signature plus a whole header chunk: 4 length, 4 type, 13 data and 4
        // checksum bytes.
        if (bytes.Length < 33 || !bytes[..8].SequenceEqual(Signature)) { problem = "not a PNG picture"; return null; }
        int width = 0, height = 0, channels = 0;
        byte colourType = 0;
        byte[]? palette = null, alpha = null;
        // The compressed stream may be split over several IDAT chunks at any byte, so the pieces
        // are joined before inflating.
        using var compressed = new MemoryStream();
        // Starts just past the signature; the loop ends only at IEND or by returning a problem.
        for (int at = 8; ;)
        {
            if (at + 8 > bytes.Length) { problem = "the picture ends early"; return null; }
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes[at..]);
            // A length of 2^31 or more reads as negative. 12L makes the sum a long, so a length
            // near int.MaxValue cannot wrap round and pass the test.
            if (length < 0 || at + 12L + length > bytes.Length) { problem = "a damaged chunk"; return null; }
            var type = bytes.Slice(at + 4, 4);
            var data = bytes.Slice(at + 8, length);
            // Requiring the header first means the size and channels are set before any other
            // chunk is accepted.
            if (at == 8 && !type.SequenceEqual("IHDR"u8)) { problem = "no header"; return null; }
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13) { problem = "a damaged header"; return null; }
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                colourType = data[9];
                if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) { problem = $"{width} x {height} pixels is not within {MaxSide} a side"; return null; }
                if (data[8] != 8 || data[10] != 0 || data[11] != 0 || data[12] != 0) { problem = "only 8-bit, non-interlaced pictures are read"; return null; }
                // Bytes per pixel in the inflated rows. A palette picture has 1, the index; 0
                // marks an unsupported type.
                channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
                if (channels == 0) { problem = $"colour type {colourType} is not read"; return null; }
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) alpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        if (colourType == 3 && (palette == null || palette.Length % 3 != 0)) { problem = "a palette picture without its palette"; return null; }

        int stride = width * channels;
        // Each row has one filter byte before its pixels. With the sides checked, the largest
        // buffer is (1024 * 4 + 1) * 1024 = 4,195,328 bytes, which also caps the inflating.
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end, where a read would return nothing.
        compressed.Position = 0;
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            // One Read may return fewer bytes than asked, so it repeats until the buffer is full
            // or the data runs out.
            int filled = 0, read;
            while (filled < raw.Length && (read = zlib.Read(raw, filled, raw.Length - filled)) > 0) filled += read;
            if (filled < raw.Length) { problem = "the picture's data ends early"; return null; }
        }
        if (!Unfilter(raw, stride, height, Math.Max(1, channels))) { problem = "an unknown row filter"; return null; }
        var texture = new Texture(width, height, name) { Repeat = false };
        Expand(raw, texture.Pixels, width, height, stride, colourType, palette, alpha);
        problem = "";
        return texture;
    }

    /// <summary>
    /// Works top to bottom and left to right, since each byte is rebuilt from neighbours that must
    /// already be rebuilt. Returns false on a filter number above 4.
    /// </summary>
    private static bool Unfilter(byte[] raw, int stride, int height, int bytesPerPixel)
    {
        for (int y = 0; y < height; y++)
        {
            // Both offsets skip the filter byte. With stride 6, row 1 starts at 8 and the row
            // above at 1; for row 0 above is negative, so it is read only when y > 0.
            int row = y * (stride + 1) + 1, above = row - stride - 1;
            byte filter = raw[row - 1];
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left bytes of the same channel; neighbours outside the
                // picture count as 0.
                int a = i >= bytesPerPixel ? raw[row + i - bytesPerPixel] : 0;
                int b = y > 0 ? raw[above + i] : 0;
                int c = y > 0 && i >= bytesPerPixel ? raw[above + i - bytesPerPixel] : 0;
                int add = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => -1,
                };
                if (add < 0) return false;
                // The sum wraps at 256: 200 + 100 is stored as 44.
                raw[row + i] = (byte)(raw[row + i] + add);
            }
        }
        return true;
    }

    /// <summary>
    /// Picks whichever neighbour is nearest to a + b - c, ties going to a, then b. For 10, 20, 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Expand(byte[] raw, byte[] rgba, int width, int height, int stride, byte colourType, byte[]? palette, byte[]? alpha)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int s = y * (stride + 1) + 1, o = (y * width + x) * 4;
                switch (colourType)
                {
                    case 0: Set(rgba, o, raw[s + x], raw[s + x], raw[s + x], 255); break;
                    case 4: Set(rgba, o, raw[s + 2 * x], raw[s + 2 * x], raw[s + 2 * x], raw[s + 2 * x + 1]); break;
                    case 2: Set(rgba, o, raw[s + 3 * x], raw[s + 3 * x + 1], raw[s + 3 * x + 2], 255); break;
                    case 6: Set(rgba, o, raw[s + 4 * x], raw[s + 4 * x + 1], raw[s + 4 * x + 2], raw[s + 4 * x + 3]); break;
                    default:
                        int index = raw[s + x];
                        // An index beyond the palette becomes a transparent black pixel instead of
                        // an out-of-range read.
                        if (index * 3 + 2 >= palette!.Length) { Set(rgba, o, 0, 0, 0, 0); break; }
                        // The alpha table may be shorter than the palette; entries it does not
                        // reach are opaque.
                        byte a = alpha != null && index < alpha.Length ? alpha[index] : (byte)255;
                        Set(rgba, o, palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], a);
                        break;
                }
            }
    }

    private static void Set(byte[] rgba, int o, byte r, byte g, byte b, byte a)
    {
        rgba[o] = r;
        rgba[o + 1] = g;
        rgba[o + 2] = b;
        rgba[o + 3] = a;
    }
}
