/*
 * Builds a PNG in memory by compressing generated pixel rows and writing the signature, then the
 * header, pixel data and end chunks in the order the format demands.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Olvira.Game.Tests.Monetisation;

/// <summary>Small PNG files for the downloads, made on the spot.</summary>
public static class TestPictures
{
    /// <summary>An 8-bit RGBA picture of one colour.</summary>
    public static byte[] Png(int width, int height)
    {
        // Each row opens with a filter byte, 0 for none. At width 2 a row is 9 bytes, so bytes 0
        // and 9 are 0 and every channel, alpha included, is 200.
        int stride = width * 4 + 1;
        var rows = new byte[stride * height];
        for (int i = 0; i < rows.Length; i++) rows[i] = i % stride == 0 ? (byte)0 : (byte)200;
        var packed = new MemoryStream();
        // Disposing the compressor writes its last block, so this must end before packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rows);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        // The length counts the data alone, not the type or the four closing bytes.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(Encoding.ASCII.GetBytes(type));
        file.Write(data);
        file.Write(new byte[4]);
    }
}
