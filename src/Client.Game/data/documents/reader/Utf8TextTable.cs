using System.Runtime.InteropServices;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Texts found by the bytes they stand as in the file, so that a key name or a subtype met thousands of times
/// is decoded once. An open-addressed table of its own: a look-up hashes the bytes a word at a time and
/// compares them whole, with no comparer called through an interface.
/// </summary>
/// <remarks>
/// Nearly every key name and subtype is at most 16 bytes long: such a text is held in the entry itself as two
/// words, so finding it reads the table and nothing else.
/// </remarks>
internal sealed class Utf8TextTable
{
    private const int FirstSize = 256;

    private const int InlineLength = 2 * sizeof(ulong);

    private Entry[] entries = new Entry[FirstSize];
    private int count;

    /// <summary>How many texts are stored.</summary>
    public int Count => count;

    /// <summary>The text stored for these bytes, if any.</summary>
    public bool TryGet(ReadOnlySpan<byte> raw, out string text)
    {
        var key = new Key(raw);
        var mask = entries.Length - 1;
        for (var slot = key.hash & mask; ; slot = (slot + 1) & mask)
        {
            ref readonly var entry = ref entries[slot];
            if (entry.text == null)
            {
                text = null!;
                return false;
            }

            if (entry.key.Equals(key) && (raw.Length <= InlineLength || raw.SequenceEqual(entry.bytes)))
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

        Insert(new Entry(new Key(raw), raw.Length <= InlineLength ? null : raw.ToArray(), text));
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
        var slot = entry.key.hash & mask;
        while (entries[slot].text != null)
        {
            slot = (slot + 1) & mask;
        }

        entries[slot] = entry;
    }

    // The first 16 bytes as two words (zero beyond the text), the length and a hash of all the bytes.
    private readonly struct Key
    {
        private const ulong Multiplier = 0x9E3779B97F4A7C15;

        public readonly ulong first;
        public readonly ulong second;
        public readonly int length;
        public readonly int hash;

        public Key(ReadOnlySpan<byte> raw)
        {
            length = raw.Length;
            var hashed = (ulong)raw.Length * Multiplier;
            if (raw.Length > InlineLength)
            {
                while (raw.Length > InlineLength)
                {
                    hashed = Mix(hashed, MemoryMarshal.Read<ulong>(raw));
                    raw = raw[sizeof(ulong)..];
                }
            }

            if (raw.Length >= sizeof(ulong))
            {
                first = MemoryMarshal.Read<ulong>(raw);
                second = Partial(raw[sizeof(ulong)..]);
            }
            else
            {
                first = Partial(raw);
                second = 0;
            }

            hash = (int)(Mix(Mix(hashed, first), second) >> 33);
        }

        // For a text longer than 16 bytes the words are its last ones; the whole text is still compared.
        public bool Equals(in Key other) =>
            hash == other.hash && length == other.length && first == other.first && second == other.second;

        private static ulong Mix(ulong hash, ulong word)
        {
            hash = (hash ^ word) * Multiplier;
            return hash ^ (hash >> 29);
        }

        // Up to 8 bytes as one word, in as few reads as they allow.
        private static ulong Partial(ReadOnlySpan<byte> raw)
        {
            if (raw.Length == sizeof(ulong))
            {
                return MemoryMarshal.Read<ulong>(raw);
            }

            var word = 0UL;
            var shift = 0;
            if (raw.Length >= sizeof(uint))
            {
                word = MemoryMarshal.Read<uint>(raw);
                raw = raw[sizeof(uint)..];
                shift = 32;
            }

            if (raw.Length >= sizeof(ushort))
            {
                word |= (ulong)MemoryMarshal.Read<ushort>(raw) << shift;
                raw = raw[sizeof(ushort)..];
                shift += 16;
            }

            if (raw.Length > 0)
            {
                word |= (ulong)raw[0] << shift;
            }

            return word;
        }
    }

    private readonly struct Entry
    {
        public readonly Key key;
        public readonly byte[]? bytes;
        public readonly string? text;

        public Entry(Key key, byte[]? bytes, string text)
        {
            this.key = key;
            this.bytes = bytes;
            this.text = text;
        }
    }
}
