using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Zorvikar.Client.Framework.Json;

/// <summary>
/// Refuses a parsed value in which some object names one member twice, comparing names as the parser's own
/// check compares them: by their decoded text, so that "a" and "\u0061" are the same name. An escaped name
/// that does not decode (a lone surrogate) is refused with the parser's own exception, as its check refuses it.
/// </summary>
/// <remarks>
/// A received frame is parsed without the parser's check and walked here instead: the frame's names are
/// compared by a hash of their bytes, and only names with equal hashes by their text. Frames are read on the
/// reader thread by the thousand, nearly every object of them with a handful of plain names.
/// </remarks>
internal static class RepeatedNameCheck
{
    // Up to this many names an object's hashes are compared one by one on the stack; a larger object's are
    // kept in a table in rented memory.
    private const int FewNames = 16;

    // The longest run of taken slots a name's hash is looked for along before the texts are compared.
    private const int MaxProbes = 32;

    // An escaped name decoded to its UTF-8 text on the stack up to this length; a longer one in rented memory.
    private const int StackNameLength = 256;

    private const ulong Multiplier = 0x9E3779B97F4A7C15;

    private const ulong Backslashes = 0x5C5C5C5C5C5C5C5CUL;

    /// <summary>Throws <see cref="JsonException"/> for a repeated name, and the parser's exception for a name that does not decode.</summary>
    public static void Check(JsonElement value) => CheckValue(value);

    private static void CheckArray(JsonElement array)
    {
        foreach (var item in array.EnumerateArray())
        {
            CheckValue(item);
        }
    }

    private static void CheckObject(JsonElement obj)
    {
        var total = obj.GetPropertyCount();
        if (total > FewNames)
        {
            CheckLargeObject(obj, total);
            return;
        }

        Span<ulong> seen = stackalloc ulong[FewNames];
        var count = 0;
        var compared = false;

        // One bit per hash's top six bits: a name whose bit is not set yet has a hash unlike all before it.
        var bits = 0UL;
        foreach (var property in obj.EnumerateObject())
        {
            var hash = NameHash(property);
            var bit = 1UL << (int)(hash >> 58);
            if (!compared && (bits & bit) != 0 && Seen(seen[..count], hash))
            {
                // Equal hashes: the names themselves decide, once for the whole object.
                CompareTexts(obj);
                compared = true;
            }

            bits |= bit;
            seen[count++] = hash;
            CheckValue(property.Value);
        }
    }

    // An object of many names keeps their hashes in an open-addressed table of twice its size at least. The
    // names come from a peer, and one that chose them to crowd a few slots would make every look-up walk the
    // table: past a short run of taken slots the object's texts are compared outright instead.
    private static void CheckLargeObject(JsonElement obj, int total)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)total * 2);
        var rented = ArrayPool<ulong>.Shared.Rent(size);
        try
        {
            var table = rented.AsSpan(0, size);
            table.Clear();
            var mask = size - 1;
            var compared = false;
            foreach (var property in obj.EnumerateObject())
            {
                if (!compared)
                {
                    compared = Enter(table, mask, NameHash(property));
                    if (compared)
                    {
                        CompareTexts(obj);
                    }
                }

                CheckValue(property.Value);
            }
        }
        finally
        {
            ArrayPool<ulong>.Shared.Return(rented);
        }
    }

    // Puts a hash in the table; true when the names must be compared as texts: the same hash is there already,
    // or its run of taken slots is too long.
    private static bool Enter(Span<ulong> table, int mask, ulong hash)
    {
        // Zero marks a free slot.
        hash |= 1;
        var slot = (int)(hash >> 32) & mask;
        for (var probes = 0; table[slot] != 0; probes++)
        {
            if (table[slot] == hash || probes == MaxProbes)
            {
                return true;
            }

            slot = (slot + 1) & mask;
        }

        table[slot] = hash;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CheckValue(JsonElement value)
    {
        var kind = value.ValueKind;
        if (kind == JsonValueKind.Object)
        {
            CheckObject(value);
        }
        else if (kind == JsonValueKind.Array)
        {
            CheckArray(value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Seen(ReadOnlySpan<ulong> hashes, ulong hash)
    {
        foreach (var seen in hashes)
        {
            if (seen == hash)
            {
                return true;
            }
        }

        return false;
    }

    // The slow and exact comparison, for an object two of whose names hash alike.
    private static void CompareTexts(JsonElement obj)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject())
        {
            if (!names.Add(property.Name))
            {
                throw new JsonException("Duplicate property '" + property.Name + "' encountered during deserialization.");
            }
        }
    }

    // A hash of the name's decoded UTF-8 text: a plain name's bytes are that text; an escaped one is decoded.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong NameHash(JsonProperty property) =>
        TryHashPlain(JsonMarshal.GetRawUtf8PropertyName(property), out var hash) ? hash : EscapedNameHash(property);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ulong EscapedNameHash(JsonProperty property)
    {
        // Decoding throws for an escape that stands for no text, as the parser's check does.
        var name = property.Name;
        var length = Encoding.UTF8.GetByteCount(name);
        byte[]? rented = null;
        var text = length <= StackNameLength ? stackalloc byte[StackNameLength] : (rented = ArrayPool<byte>.Shared.Rent(length));
        try
        {
            TryHashPlain(text[..Encoding.UTF8.GetBytes(name, text)], out var hash);
            return hash;
        }
        finally
        {
            if (rented != null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }

    // The hash of bytes, a word at a time; false when they hold a backslash, so that they are not the text yet.
    internal static bool TryHashPlain(ReadOnlySpan<byte> text, out ulong hash)
    {
        hash = (ulong)text.Length * Multiplier;
        var backslashes = 0UL;
        if (text.Length >= sizeof(ulong))
        {
            // The last word may overlap the one before it: the length is in the hash already.
            var last = MemoryMarshal.Read<ulong>(text[^sizeof(ulong)..]);
            while (text.Length > sizeof(ulong))
            {
                var word = MemoryMarshal.Read<ulong>(text);
                backslashes |= ZeroBytes(word ^ Backslashes);
                hash = Mix(hash, word);
                text = text[sizeof(ulong)..];
            }

            backslashes |= ZeroBytes(last ^ Backslashes);
            hash = Mix(hash, last);
            return backslashes == 0;
        }

        // Fewer than eight bytes: from four on, the first four and the last four, which may overlap; below four,
        // the first, the middle and the last byte, which may be one. Either way every byte is read, and the
        // length in the hash already tells the overlaps apart; bytes not read are zero, which is never a
        // backslash.
        ulong tail;
        if (text.Length >= sizeof(uint))
        {
            tail = MemoryMarshal.Read<uint>(text) | ((ulong)MemoryMarshal.Read<uint>(text[^sizeof(uint)..]) << 32);
        }
        else if (text.Length > 0)
        {
            tail = text[0] | ((ulong)text[text.Length >> 1] << 8) | ((ulong)text[^1] << 16);
        }
        else
        {
            tail = 0;
        }

        hash = Mix(hash, tail);
        return ZeroBytes(tail ^ Backslashes) == 0;
    }

    // The high bit of each byte of a word that is zero is set (and possibly of some bytes above one); none when
    // no byte is zero.
    private static ulong ZeroBytes(ulong word) => (word - 0x0101010101010101UL) & ~word & 0x8080808080808080UL;

    private static ulong Mix(ulong hash, ulong word)
    {
        hash = (hash ^ word) * Multiplier;
        return hash ^ (hash >> 29);
    }
}
