/*
 * Checks PngDecoder against small PNG files built in memory. Png and Chunk assemble a file from
 * raw filtered rows, so a test controls each filter byte and header field. Good files must decode
 * to RGBA bytes with an empty problem text; bad ones must give null and a problem text naming the
 * reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class PngDecoderTests
{
    /// <summary>A PNG file of one IHDR, one IDAT of the given rows (each led by its filter byte) and IEND.</summary>
    private static byte[] Png(int width, int height, byte colourType, byte[] rows, byte depth = 8, byte interlace = 0, byte[]? palette = null)
    {
        var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value the PNG
        // format defines for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colourType;
        header[12] = interlace;
        Chunk(file, "IHDR", header);
        if (palette != null) Chunk(file, "PLTE", palette);
        var packed = new MemoryStream();
        // The compressor must be closed before packed is read, since closing writes the last of
        // the data; leaveOpen keeps packed itself usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rows);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, not the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // Zeros fill the checksum's place, so these pictures decode only while the decoder does
        // not compare it.
        file.Write(new byte[4]);
    }

    [Fact]
    public void Each_filter_and_colour_type_decodes_to_the_right_pixels()
    {
        // 2 x 2 RGB: row 0 unfiltered, row 1 "up" (adds the row above).
        var rgb = Png(2, 2, 2, new byte[] { 0, 10, 20, 30, 40, 50, 60, 2, 1, 1, 1, 2, 2, 2 });
        var texture = PngDecoder.TryDecode(rgb, "t", out string problem)!;
        Assert.Equal("", problem);
        // Row 1 adds the row above: 1 + 10 = 11 and 2 + 40 = 42. Alpha is filled in as 255.
        Assert.Equal(new byte[] { 10, 20, 30, 255, 40, 50, 60, 255, 11, 21, 31, 255, 42, 52, 62, 255 }, texture.Pixels);

        // 2 x 1 palette with "sub" (adds the pixel to the left): indices 1, 1.
        var indexed = Png(2, 1, 3, new byte[] { 1, 1, 0 }, palette: new byte[] { 0, 0, 0, 200, 100, 50 });
        Assert.Equal(new byte[] { 200, 100, 50, 255, 200, 100, 50, 255 }, PngDecoder.TryDecode(indexed, "t", out _)!.Pixels);

        // 1 x 2 grey with alpha, "average" and "Paeth" rows.
        var grey = Png(1, 2, 4, new byte[] { 3, 100, 200, 4, 5, 5 });
        // The first row has no neighbours, so its average adds 0. In the second, Paeth picks the
        // pixel above: 5 + 100 = 105 and 5 + 200 = 205.
        Assert.Equal(new byte[] { 100, 100, 100, 200, 105, 105, 105, 205 }, PngDecoder.TryDecode(grey, "t", out _)!.Pixels);
    }

    /// <summary>
    /// Some cases also fix the order of checks: the oversized array of zeros must fail on size
    /// before its signature is looked at, and the too-wide picture on its side before its missing
    /// pixels. The 4 x 4 picture needs 4 x 17 = 68 row bytes and has 4. The cut to 40 bytes ends
    /// inside the header of the IDAT chunk, which starts at byte 33.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "not a PNG picture", System.Text.Encoding.ASCII.GetBytes("GIF89a............................") },
        { "larger than", new byte[PngDecoder.MaxBytes + 1] },
        { "not within", Png(PngDecoder.MaxSide + 1, 1, 6, new byte[] { 0 }) },
        { "not within", Png(0, 1, 6, new byte[] { 0 }) },
        { "only 8-bit", Png(1, 1, 6, new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, depth: 16) },
        { "only 8-bit", Png(1, 1, 6, new byte[] { 0, 1, 2, 3, 4 }, interlace: 1) },
        { "colour type", Png(1, 1, 5, new byte[] { 0, 1 }) },
        { "without its palette", Png(1, 1, 3, new byte[] { 0, 0 }) },
        { "ends early", Png(4, 4, 6, new byte[] { 0, 1, 2, 3 }) },
        { "row filter", Png(1, 1, 0, new byte[] { 9, 7 }) },
        { "ends early", Png(1, 1, 0, new byte[] { 0, 7 })[..40] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_a_small_plain_picture_is_refused_with_the_reason(string reason, byte[] bytes)
    {
        Assert.Null(PngDecoder.TryDecode(bytes, "t", out string problem));
        Assert.Contains(reason, problem);
    }
}
