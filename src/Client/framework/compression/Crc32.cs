using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>The CRC-32 of gzip's trailer (the reflected polynomial 0xEDB88320), for streams written here by hand.</summary>
internal static class Crc32
{
    // Eight tables, so that eight bytes are taken at a time: table k gives the remainder of a byte followed
    // by k zero bytes. A byte at a time the check sum costs about as much as packing the frame it guards.
    private static readonly uint[] Tables = BuildTables();

    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;

        // Every index below is a byte's value within its table of 256, so the reads skip the bounds checks.
        ref uint t = ref MemoryMarshal.GetArrayDataReference(Tables);
        ref byte next = ref MemoryMarshal.GetReference(bytes);
        int left = bytes.Length;
        for (; left >= 8; left -= 8)
        {
            uint low = BinaryPrimitives.ReadUInt32LittleEndian(MemoryMarshal.CreateReadOnlySpan(ref next, 4)) ^ crc;
            uint high = BinaryPrimitives.ReadUInt32LittleEndian(MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref next, 4), 4));
            crc = Unsafe.Add(ref t, (7 * 256) + (int)(low & 0xFF)) ^ Unsafe.Add(ref t, (6 * 256) + (int)((low >> 8) & 0xFF))
                ^ Unsafe.Add(ref t, (5 * 256) + (int)((low >> 16) & 0xFF)) ^ Unsafe.Add(ref t, (4 * 256) + (int)(low >> 24))
                ^ Unsafe.Add(ref t, (3 * 256) + (int)(high & 0xFF)) ^ Unsafe.Add(ref t, (2 * 256) + (int)((high >> 8) & 0xFF))
                ^ Unsafe.Add(ref t, 256 + (int)((high >> 16) & 0xFF)) ^ Unsafe.Add(ref t, (int)(high >> 24));
            next = ref Unsafe.Add(ref next, 8);
        }

        for (; left > 0; left--)
        {
            crc = Unsafe.Add(ref t, (int)((crc ^ next) & 0xFF)) ^ (crc >> 8);
            next = ref Unsafe.Add(ref next, 1);
        }

        return ~crc;
    }

    private static uint[] BuildTables()
    {
        var tables = new uint[8 * 256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            tables[n] = c;
        }

        for (int k = 1; k < 8; k++)
        {
            for (int n = 0; n < 256; n++)
            {
                uint previous = tables[((k - 1) * 256) + n];
                tables[(k * 256) + n] = tables[previous & 0xFF] ^ (previous >> 8);
            }
        }

        return tables;
    }
}
