/*
 * Folds bytes into two running 64-bit words: each Add feeds Mix eight bytes at a time, and Finish
 * scrambles the state into 16 bytes. Every call pads its own tail, so the same bytes split
 * differently between calls can give another result.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>A 128-bit fingerprint of bytes, the same on every run (unlike <see cref="HashCode"/>): enough to tell
/// one house from another, with no cryptography library loaded for it.</summary>
internal sealed class ContentHash
{
    private const ulong PrimeA = 0x9E3779B185EBCA87UL, PrimeB = 0xC2B2AE3D27D4EB4FUL;
    private ulong low = 0x243F6A8885A308D3UL, high = 0x13198A2E03707344UL;
    private long length;

    public void Add(ReadOnlySpan<byte> bytes)
    {
        length += bytes.Length;
        while (bytes.Length >= 8)
        {
            Mix(BinaryPrimitives.ReadUInt64LittleEndian(bytes));
            bytes = bytes[8..];
        }
        if (bytes.IsEmpty) return;
        Span<byte> last = stackalloc byte[8];
        last.Clear();
        bytes.CopyTo(last);
        // At most seven bytes remain, so the mark lands in a top byte that is still zero. {1} and
        // {1, 0} mix the same word here; the length added in Finish separates them.
        Mix(BinaryPrimitives.ReadUInt64LittleEndian(last) ^ 0x80UL << 56);
    }

    public void Add(int value) => Add(BitConverter.GetBytes(value));

    public byte[] Finish()
    {
        // This changes the state, so call Finish once, after the last Add.
        Mix((ulong)length);
        var result = new byte[16];
        BinaryPrimitives.WriteUInt64LittleEndian(result, Avalanche(low ^ high));
        BinaryPrimitives.WriteUInt64LittleEndian(result.AsSpan(8), Avalanche(high + low * PrimeA));
        return result;
    }

    private void Mix(ulong word)
    {
        low = BitOperations.RotateLeft(low ^ word * PrimeB, 31) * PrimeA;
        // Takes in the low just updated, so the order of these two steps matters.
        high = BitOperations.RotateLeft(high + word * PrimeA, 27) * PrimeB + low;
    }

    private static ulong Avalanche(ulong h)
    {
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCDUL;
        h ^= h >> 33;
        h *= 0xC4CEB9FE1A85EC53UL;
        return h ^ h >> 33;
    }
}
