using System.Runtime.InteropServices;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Texts found by the bytes they stand as in the file, so that a key name or a subtype met thousands of times
/// is decoded once. An open-addressed table of its own: a look-up hashes the bytes a word at a time and
/// compares them whole, with no comparer called through an interface.
/// </summary>
internal sealed class Utf8TextTable
{
    private const int FirstSize = 256;

    private Entry[] entries = new Entry[FirstSize];
    private int count;

    /// <summary>The text stored for these bytes, if any.</summary>
    public bool TryGet(ReadOnlySpan<byte> raw, out string text)
    {
        var hash = Hash(raw);
        var mask = entries.Length - 1;
        for (var slot = hash & mask; ; slot = (slot + 1) & mask)
        {
            ref readonly var entry = ref entries[slot];
            if (entry.text == null)
            {
                text = null!;
                return false;
            }

            if (entry.hash == hash && raw.SequenceEqual(entry.bytes))
            {
                text = entry.text;
                return true;
            }
        }
    }

    /// <summary>Stores the text for bytes not stored yet.</summary>
    public void Add(ReadOnlySpan<byte> raw, string text)
    {
        if ((count + 1) * 2 > entries.Length)
        {
            Grow();
        }

        Insert(new Entry(raw.ToArray(), text, Hash(raw)));
        count++;
    }

    public void Clear()
    {
        if (count == 0)
        {
            return;
        }

        entries = new Entry[FirstSize];
        count = 0;
    }

    private void Grow()
    {
        var old = entries;
        entries = new Entry[old.Length * 2];
        foreach (var entry in old)
        {
            if (entry.text != null)
            {
                Insert(entry);
            }
        }
    }

    private void Insert(Entry entry)
    {
        var mask = entries.Length - 1;
        var slot = entry.hash & mask;
        while (entries[slot].text != null)
        {
            slot = (slot + 1) & mask;
        }

        entries[slot] = entry;
    }

    private static int Hash(ReadOnlySpan<byte> raw)
    {
        const ulong Multiplier = 0x9E3779B97F4A7C15;
        var hash = (ulong)raw.Length * Multiplier;
        while (raw.Length >= sizeof(ulong))
        {
            hash = Mix(hash, MemoryMarshal.Read<ulong>(raw));
            raw = raw[sizeof(ulong)..];
        }

        // The bytes short of a whole word, read as few wider reads as they allow.
        var tail = 0UL;
        var shift = 0;
        if (raw.Length >= sizeof(uint))
        {
            tail = MemoryMarshal.Read<uint>(raw);
            raw = raw[sizeof(uint)..];
            shift = 32;
        }

        if (raw.Length >= sizeof(ushort))
        {
            tail |= (ulong)MemoryMarshal.Read<ushort>(raw) << shift;
            raw = raw[sizeof(ushort)..];
            shift += 16;
        }

        if (raw.Length > 0)
        {
            tail |= (ulong)raw[0] << shift;
        }

        return (int)(Mix(hash, tail) >> 33);

        static ulong Mix(ulong hash, ulong word)
        {
            hash = (hash ^ word) * Multiplier;
            return hash ^ (hash >> 29);
        }
    }

    private readonly struct Entry
    {
        public readonly byte[] bytes;
        public readonly string? text;
        public readonly int hash;

        public Entry(byte[] bytes, string text, int hash)
        {
            this.bytes = bytes;
            this.text = text;
            this.hash = hash;
        }
    }
}
