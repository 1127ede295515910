using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Tasks;

public sealed partial class RealmGridReader
{
    /// <summary>
    /// The tiles of a "control" string, one token per tile between the commas; more tokens than tiles, or a
    /// token that is no number, throws. The tiles of one alliance and supply are one shared, unchangeable
    /// tile, as the empty tile is: a grid holds a handful of alliances over 2,500 tiles, and every change to a
    /// tile swaps it for an instance of its own first.
    /// </summary>
    public static TerritoryTile?[] ReadTerritory(string control, long playerAllianceUid)
    {
        ArgumentNullException.ThrowIfNull(control);
        byte[] rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(control.Length));
        try
        {
            return ReadTerritory(rented.AsSpan(0, Encoding.UTF8.GetBytes(control, rented)), playerAllianceUid);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// The same for a "control" value of a parsed reply, read from its UTF-8 text where it stands; a value
    /// written with escapes is read from its decoded text.
    /// </summary>
    internal static TerritoryTile?[] ReadTerritory(JsonElement control, long playerAllianceUid)
    {
        ReadOnlySpan<byte> text = JsonMarshal.GetRawUtf8Value(control)[1..^1];
        return text.Contains((byte)'\\') ? ReadTerritory(control.GetString()!, playerAllianceUid) : ReadTerritory(text, playerAllianceUid);
    }

    /// <summary>
    /// One tile: empty is the neutral tile; "uid" an alliance's supplying tile; "uid.f" the same, without
    /// supply when f is 1, and neutral for a uid below 1.
    /// </summary>
    public static TerritoryTile ReadToken(ReadOnlySpan<char> token, long playerAllianceUid) => ReadToken(token, playerAllianceUid, shared: false);

    // The tiles of the UTF-8 text of a "control" string.
    private static TerritoryTile?[] ReadTerritory(ReadOnlySpan<byte> control, long playerAllianceUid)
    {
        var tiles = new TerritoryTile?[SharedRealmDefines.GridSize * SharedRealmDefines.GridSize];
        var shared = new SharedTiles(playerAllianceUid);
        int position = 0;
        int index = 0;
        while (true)
        {
            if (index >= tiles.Length)
            {
                throw new FormatException("The territory holds more than " + tiles.Length + " tiles");
            }

            tiles[index++] = shared.Read(control, ref position);
            if (position == control.Length)
            {
                return tiles;
            }

            position++;
        }
    }

    private static TerritoryTile ReadToken(ReadOnlySpan<char> token, long playerAllianceUid, bool shared)
    {
        if (token.IsEmpty)
        {
            return TerritoryTile.Empty;
        }

        int point = token.IndexOf('.');
        if (point < 0)
        {
            long uid = long.Parse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            return Tile(uid, uid > 0 && uid == playerAllianceUid, supply: true, shared);
        }

        if (point == token.Length - 1)
        {
            throw new FormatException("A territory token ends with its point");
        }

        long alliance = long.Parse(token[..point], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return alliance > 0 ? Tile(alliance, alliance == playerAllianceUid, supply: token[point + 1] != '1', shared) : TerritoryTile.Empty;
    }

    private static TerritoryTile Tile(long allianceUid, bool friendly, bool supply, bool shared) =>
        shared ? new TerritoryTile(allianceUid, friendly, supply) : new TerritoryTileInstance(allianceUid, friendly, supply);

    private void SetTerritory(RealmGridData grid, TerritoryTile?[] tiles) =>
        grid.SetTerritory(new TerritoryChunk(x, y, SharedRealmDefines.GridSize, tiles));

    /// <summary>
    /// The shared tiles of one "control" string, one per alliance and supply, and the reading of its tokens:
    /// a plain "uid" or "uid.f" is read where it stands, any other token as <see cref="ReadToken(ReadOnlySpan{char}, long)"/>
    /// reads it, with its failures.
    /// </summary>
    /// <remarks>
    /// A string holds a handful of distinct tokens, each repeated over hundreds of tiles, so a token of up to
    /// seven bytes is first looked for by its bytes among those already read; only a new one is read.
    /// </remarks>
    private sealed class SharedTiles(long playerAllianceUid)
    {
        // At most this many digits cannot overflow a long; a longer number is read the exact way.
        private const int PlainDigits = 18;

        // A grid holds a handful of alliances: each tile has a slot picked by its uid and supply, and one
        // whose slot is taken goes to the dictionary.
        private const int Slots = 32;

        // The tokens already read, by their bytes; a token whose few slots are taken is read each time.
        private const int TokenSlots = 64;
        private const int TokenProbes = 4;

        private const ulong Commas = 0x2C2C2C2C2C2C2C2CUL;
        private const ulong Multiplier = 0x9E3779B97F4A7C15UL;

        private readonly TerritoryTile?[] slots = new TerritoryTile?[Slots];
        private readonly ulong[] tokenKeys = new ulong[TokenSlots];
        private readonly TerritoryTile[] tokenTiles = new TerritoryTile[TokenSlots];
        private Dictionary<(long, bool), TerritoryTile>? others;

        /// <summary>The tile of the token at <paramref name="position"/>, which is left at the comma after it or the end.</summary>
        public TerritoryTile Read(ReadOnlySpan<byte> text, ref int position)
        {
            int start = position;
            if (text.Length - start < sizeof(ulong))
            {
                return ReadNew(text, ref position);
            }

            // The token's bytes up to the first comma of the next eight, with its length in the top byte, which
            // a token of seven bytes or fewer leaves free: never zero, and never the same for two tokens.
            ulong word = BinaryPrimitives.ReadUInt64LittleEndian(text[start..]);
            ulong commas = ZeroBytes(word ^ Commas);
            if (commas == 0)
            {
                return ReadNew(text, ref position);
            }

            int length = BitOperations.TrailingZeroCount(commas) >> 3;
            ulong key = (word & ((1UL << (length << 3)) - 1)) | ((ulong)(length + 1) << 56);
            int slot = (int)((key * Multiplier) >> 58);
            for (int probe = 0; probe < TokenProbes; probe++, slot = (slot + 1) & (TokenSlots - 1))
            {
                ulong held = tokenKeys[slot];
                if (held == key)
                {
                    position = start + length;
                    return tokenTiles[slot];
                }

                if (held == 0)
                {
                    TerritoryTile tile = ReadNew(text, ref position);
                    tokenKeys[slot] = key;
                    tokenTiles[slot] = tile;
                    return tile;
                }
            }

            return ReadNew(text, ref position);
        }

        // The high bit of each byte of a word that is zero is set, and possibly of some bytes above one; the
        // lowest set bit is always the first zero byte's.
        private static ulong ZeroBytes(ulong word) => (word - 0x0101010101010101UL) & ~word & 0x8080808080808080UL;

        private TerritoryTile ReadNew(ReadOnlySpan<byte> text, ref int position)
        {
            int start = position;
            int end = text.Length;
            if (start == end || text[start] == ',')
            {
                return TerritoryTile.Empty;
            }

            int i = start;
            bool negative = text[i] == '-';
            if (negative)
            {
                i++;
            }

            int digitsStart = i;
            int digitsEnd = Math.Min(end, digitsStart + PlainDigits);
            long value = 0;
            while (i < digitsEnd && char.IsAsciiDigit((char)text[i]))
            {
                value = (value * 10) + (text[i] - '0');
                i++;
            }

            long uid = negative ? -value : value;
            if (i > digitsStart)
            {
                if (i == end || text[i] == ',')
                {
                    position = i;
                    return Get(uid, supply: true);
                }

                if (text[i] == '.' && i + 1 < end && text[i + 1] != ',')
                {
                    int comma = text[(i + 1)..].IndexOf((byte)',');
                    position = comma < 0 ? end : i + 1 + comma;
                    return uid > 0 ? Get(uid, supply: text[i + 1] != '1') : TerritoryTile.Empty;
                }
            }

            int next = text[start..].IndexOf((byte)',');
            position = next < 0 ? end : start + next;
            return ReadToken(Encoding.UTF8.GetString(text[start..position]), playerAllianceUid, shared: true);
        }

        private TerritoryTile Get(long allianceUid, bool supply)
        {
            ref TerritoryTile? slot = ref slots[(int)(((allianceUid << 1) | (supply ? 1L : 0L)) & (Slots - 1))];
            if (slot is { } held && held.GetAllianceUid() == allianceUid && held.HasSupply() == supply)
            {
                return held;
            }

            if (others != null && others.TryGetValue((allianceUid, supply), out TerritoryTile? known))
            {
                return known;
            }

            var tile = new TerritoryTile(allianceUid, allianceUid > 0 && allianceUid == playerAllianceUid, supply);
            if (slot == null)
            {
                slot = tile;
            }
            else
            {
                (others ??= []).Add((allianceUid, supply), tile);
            }

            return tile;
        }
    }
}
