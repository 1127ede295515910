using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text.Json;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Fills the player, city and location documents of a grid or position reply from their parsed objects. The
/// keys a grid's records carry are told by their UTF-8 names and read where they stand; every other key, and
/// a known key whose value is not of the plain kind it expects, goes through the document key walk, so a
/// document ends as the walk alone would leave it: the same values, warnings and failure lines, in the
/// object's order.
/// </summary>
/// <remarks>One reader serves one reply on one thread; it finds the loaded city documents once.</remarks>
internal sealed class GridDocumentReader(MoldManager molds)
{
    private readonly List<CityRecord> pendingCities = [];
    private string? cityType;
    private OrderedDictionary<string, JsonGameMold>? cityDocuments;
    private Dictionary<string, CityMold>? newCityDocuments;
    private bool cityDocumentsFound;
    private bool citiesPending;

    /// <summary>
    /// Every member of the object into the player's document. True when each was read by its name, so the
    /// document differs from a new one only in the fields <see cref="ClearPlayer"/> puts back.
    /// </summary>
    public bool ReadPlayer(PlayerMold document, JsonElement player) => ReadPlayer(document, player, cityRecords: false);

    /// <summary>
    /// As <see cref="ReadPlayer(PlayerMold, JsonElement)"/>, except that the cities of a player read wholly by
    /// name, when each of them gives only the values a grid sends and its document needs no copy, are left out
    /// of the document and given by <see cref="GridCities"/>, until the next player is read. A city made from
    /// its document with those values is the city the copy would have become.
    /// </summary>
    public bool ReadGridPlayer(PlayerMold document, JsonElement player) => ReadPlayer(document, player, cityRecords: true);

    /// <summary>The cities of the last player read by <see cref="ReadGridPlayer"/> that its document does not hold.</summary>
    public ReadOnlySpan<CityRecord> GridCities => citiesPending ? CollectionsMarshal.AsSpan(pendingCities) : default;

    private bool ReadPlayer(PlayerMold document, JsonElement player, bool cityRecords)
    {
        citiesPending = false;
        bool byName = true;
        foreach (JsonProperty property in player.EnumerateObject())
        {
            ReadOnlySpan<byte> name = JsonMarshal.GetRawUtf8PropertyName(property);
            JsonElement value = property.Value;
            if (cityRecords && byName && name.Length == 6 && name.SequenceEqual("cities"u8) && !document.IsMold && TryReadCityRecords(value))
            {
                document.cities = null;
                citiesPending = true;
                continue;
            }

            if (ReadPlayerKey(document, name, value))
            {
                // Cities read into the document replace any read before.
                citiesPending &= !(name.Length == 6 && name.SequenceEqual("cities"u8));
                continue;
            }

            // The key walk may read the cities again, and must find those read so far in the document.
            if (citiesPending)
            {
                document.cities = CityDocuments();
                citiesPending = false;
            }

            JsonParserUtils.ParseMember(molds, document, ElementTexts.Name(property), new JsonData(property.Value));
            byName = false;
        }

        return byName;
    }

    /// <summary>
    /// A player's document read by <see cref="ReadPlayer"/> with every member by its name, back as a new one
    /// is, so the next player of the reply can be read into it: a grid player's document only carries its
    /// fields into the <c>Player</c> made from it, which keeps nothing of it.
    /// </summary>
    public static void ClearPlayer(PlayerMold document)
    {
        document.uid = 0;
        document.name = null;
        document._network_power = 0;
        document.realm_uid = 0;
        document.cities = null;
        document.language = null;
        document.allianceUid = -1;
        document.core_level = 0;
    }

    /// <summary>Every member of the object into the location's document, a copy of the document of its subtype.</summary>
    public void ReadLocation(LocationMold document, JsonElement location)
    {
        foreach (JsonProperty property in location.EnumerateObject())
        {
            if (!ReadLocationKey(document, JsonMarshal.GetRawUtf8PropertyName(property), property.Value))
            {
                JsonParserUtils.ParseMember(molds, document, ElementTexts.Name(property), new JsonData(property.Value));
            }
        }
    }

    /// <summary>
    /// The members of a location record when each of them is one a grid sends, with a value of its plain
    /// kind, read in one pass: the location is then the document of its subtype with these values, and no
    /// copy of that document need be made. The record's subtype, when it names one, is given as its string
    /// value; a record naming its subtype more than once is taken only when every time is the same text.
    /// False for any other record, which is read into a copy by <see cref="ReadLocation"/>; nothing is
    /// logged here.
    /// </summary>
    public static bool TryReadLocationValues(JsonElement location, out LocationValues values, out JsonElement? subtype)
    {
        values = default;
        subtype = null;
        foreach (JsonProperty property in location.EnumerateObject())
        {
            ReadOnlySpan<byte> name = JsonMarshal.GetRawUtf8PropertyName(property);
            JsonElement value = property.Value;
            if (name.Length == 7 && name.SequenceEqual("subtype"u8))
            {
                if (value.ValueKind != JsonValueKind.String
                    || (subtype is { } first && !JsonMarshal.GetRawUtf8Value(first).SequenceEqual(JsonMarshal.GetRawUtf8Value(value))))
                {
                    return false;
                }

                subtype = value;
            }
            else if (!ReadLocationValue(name, value, ref values))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every member of the object into the city's document.</summary>
    public void ReadCity(CityMold document, JsonElement city)
    {
        foreach (JsonProperty property in city.EnumerateObject())
        {
            if (!ReadCityKey(document, JsonMarshal.GetRawUtf8PropertyName(property), property.Value))
            {
                JsonParserUtils.ParseMember(molds, document, ElementTexts.Name(property), new JsonData(property.Value));
            }
        }
    }

    // A 64-bit integer as the getters read one: a number without fraction or exponent that fits. The
    // number's own text is parsed as the element would parse it; the text of any other kind starts with
    // a quote, a bracket or a letter, which no number does.
    private static bool TryLong(JsonElement value, out long whole)
    {
        ReadOnlySpan<byte> text = JsonMarshal.GetRawUtf8Value(value);
        if (Utf8Parser.TryParse(text, out whole, out int used) && used == text.Length)
        {
            return true;
        }

        whole = 0;
        return false;
    }

    // A 32-bit integer as the lenient getter reads one: a whole number that fits 32 bits.
    private static bool TryInt(JsonElement value, out int whole)
    {
        if (TryLong(value, out long wide) && wide is >= int.MinValue and <= int.MaxValue)
        {
            whole = (int)wide;
            return true;
        }

        whole = 0;
        return false;
    }

    // A 32-bit integer as the strict getter reads one: any whole number that fits 64 bits, cut to its low 32 bits.
    private static bool TryCutInt(JsonElement value, out int whole)
    {
        bool read = TryLong(value, out long wide);
        whole = unchecked((int)wide);
        return read;
    }

    // The subtype member is the walk's only when it names another subtype than the copy already has.
    private static bool IsOwnSubtype(JsonGameMold document, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && ElementTexts.ValueEquals(value, document.subtype);

    private bool ReadPlayerKey(PlayerMold document, ReadOnlySpan<byte> name, JsonElement value)
    {
        switch (name.Length)
        {
            case 3 when name.SequenceEqual("uid"u8) && TryLong(value, out long uid):
                document.uid = uid;
                return true;
            case 4 when name.SequenceEqual("type"u8):
                // A key the player document has no use for.
                return true;
            case 4 when name.SequenceEqual("name"u8) && value.ValueKind is JsonValueKind.String or JsonValueKind.Null:
                document.name = value.GetString();
                return true;
            case 5 when name.SequenceEqual("power"u8) && TryLong(value, out long power):
                document._network_power = power;
                return true;
            case 5 when name.SequenceEqual("realm"u8) && TryLong(value, out long realm):
                document.realm_uid = realm;
                return true;
            case 6 when name.SequenceEqual("cities"u8) && !document.IsMold && TryReadCities(value, out CityMold?[]? cities):
                document.cities = cities;
                return true;
            case 7 when name.SequenceEqual("subtype"u8) && IsOwnSubtype(document, value):
                return true;
            case 8 when name.SequenceEqual("language"u8) && value.ValueKind == JsonValueKind.String:
                document.language = value.GetString();
                return true;
            case 8 when name.SequenceEqual("alliance"u8) && TryLong(value, out long alliance):
                document.allianceUid = alliance;
                return true;
            case 10 when name.SequenceEqual("core_level"u8) && TryLong(value, out long coreLevel):
                document.core_level = coreLevel;
                return true;
            default:
                return false;
        }
    }

    private static bool ReadCityKey(CityMold document, ReadOnlySpan<byte> name, JsonElement value)
    {
        switch (name.Length)
        {
            case 1 when name[0] == (byte)'x' && TryInt(value, out int x):
                document.x = x;
                return true;
            case 1 when name[0] == (byte)'y' && TryInt(value, out int y):
                document.y = y;
                return true;
            case 3 when name.SequenceEqual("uid"u8) && TryLong(value, out long uid):
                document.uid = uid;
                return true;
            case 3 when name.SequenceEqual("tag"u8) && TryCutInt(value, out int tag):
                document.tag = tag;
                return true;
            case 4 when name.SequenceEqual("type"u8):
                // Not a key of the city document.
                return true;
            case 7 when name.SequenceEqual("subtype"u8) && IsOwnSubtype(document, value):
                return true;
            default:
                return false;
        }
    }

    private static bool ReadLocationKey(LocationMold document, ReadOnlySpan<byte> name, JsonElement value)
    {
        switch (name.Length)
        {
            case 1 when name[0] == (byte)'x' && TryCutInt(value, out int x):
                document.x = x;
                return true;
            case 1 when name[0] == (byte)'y' && TryCutInt(value, out int y):
                document.y = y;
                return true;
            case 3 when name.SequenceEqual("uid"u8) && TryLong(value, out long uid):
                document.uid = uid;
                return true;
            case 4 when name.SequenceEqual("type"u8):
                // Not a key of the location document.
                return true;
            case 5 when name.SequenceEqual("level"u8) && TryCutInt(value, out int level):
                document.level = level;
                return true;
            case 7 when name.SequenceEqual("subtype"u8) && IsOwnSubtype(document, value):
                return true;
            case 9 when name.SequenceEqual("activates"u8) && TryInt(value, out int activates):
                document.activates = activates;
                return true;
            case 14 when name.SequenceEqual("last_active_ts"u8) && TryLong(value, out long lastActive):
                document.last_active_ts = lastActive;
                return true;
            default:
                return false;
        }
    }

    // The same keys and values as ReadLocationKey reads into a document.
    private static bool ReadLocationValue(ReadOnlySpan<byte> name, JsonElement value, ref LocationValues values)
    {
        switch (name.Length)
        {
            case 1 when name[0] == (byte)'x' && TryCutInt(value, out int x):
                values.X = x;
                values.Read |= LocationValues.HasX;
                return true;
            case 1 when name[0] == (byte)'y' && TryCutInt(value, out int y):
                values.Y = y;
                values.Read |= LocationValues.HasY;
                return true;
            case 3 when name.SequenceEqual("uid"u8) && TryLong(value, out long uid):
                values.Uid = uid;
                values.Read |= LocationValues.HasUid;
                return true;
            case 4 when name.SequenceEqual("type"u8):
                return true;
            case 5 when name.SequenceEqual("level"u8) && TryCutInt(value, out int level):
                values.Level = level;
                values.Read |= LocationValues.HasLevel;
                return true;
            case 9 when name.SequenceEqual("activates"u8) && TryInt(value, out int activates):
                values.Activates = activates;
                values.Read |= LocationValues.HasActivates;
                return true;
            case 14 when name.SequenceEqual("last_active_ts"u8) && TryLong(value, out long lastActive):
                values.LastActive = lastActive;
                values.Read |= LocationValues.HasLastActive;
                return true;
            default:
                return false;
        }
    }

    // The cities of an array when every entry is a city object giving only a grid's values, read in one
    // pass, each over a document that its copy would equal; false, having kept nothing, otherwise.
    private bool TryReadCityRecords(JsonElement array)
    {
        pendingCities.Clear();
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() == 0 || molds.GetFillingReader() != null)
        {
            return false;
        }

        FindCityDocuments();
        foreach (JsonElement city in array.EnumerateArray())
        {
            if (city.ValueKind != JsonValueKind.Object || !TryReadCityValues(city, out CityValues values, out JsonElement? named))
            {
                pendingCities.Clear();
                return false;
            }

            string? subtype = named is { } text ? ElementTexts.Pooled(text) : cityType;
            if (UnchangedCity(subtype) is not { } document)
            {
                pendingCities.Clear();
                return false;
            }

            pendingCities.Add(new CityRecord(document, subtype!, values));
        }

        return true;
    }

    private static bool TryReadCityValues(JsonElement city, out CityValues values, out JsonElement? subtype)
    {
        values = default;
        subtype = null;
        foreach (JsonProperty property in city.EnumerateObject())
        {
            ReadOnlySpan<byte> name = JsonMarshal.GetRawUtf8PropertyName(property);
            JsonElement value = property.Value;
            switch (name.Length)
            {
                case 1 when name[0] == (byte)'x' && TryInt(value, out int x):
                    values.X = x;
                    values.Read |= CityValues.HasX;
                    break;
                case 1 when name[0] == (byte)'y' && TryInt(value, out int y):
                    values.Y = y;
                    values.Read |= CityValues.HasY;
                    break;
                case 3 when name.SequenceEqual("uid"u8) && TryLong(value, out long uid):
                    values.Uid = uid;
                    values.Read |= CityValues.HasUid;
                    break;
                case 3 when name.SequenceEqual("tag"u8) && TryCutInt(value, out int tag):
                    values.Tag = tag;
                    values.Read |= CityValues.HasTag;
                    break;
                case 4 when name.SequenceEqual("type"u8):
                    break;
                case 7 when name.SequenceEqual("subtype"u8) && value.ValueKind == JsonValueKind.String
                    && (subtype is not { } first || JsonMarshal.GetRawUtf8Value(first).SequenceEqual(JsonMarshal.GetRawUtf8Value(value))):
                    subtype = value;
                    break;
                default:
                    return false;
            }
        }

        return true;
    }

    private void FindCityDocuments()
    {
        if (!cityDocumentsFound)
        {
            cityType = molds.GetType(typeof(CityMold));
            cityDocuments = molds.GetLoaded(cityType);
            cityDocumentsFound = true;
        }
    }

    /// <summary>
    /// The document a record of that subtype is copied from, when the copy would be exactly it: the loaded
    /// document of that subtype; without any loaded documents of the type, the new one the copy would be,
    /// made once per subtype into <paramref name="made"/> (silently, as the copy is). None when the copy is
    /// made otherwise (from the base document, with its missing document logged), which the caller leaves to
    /// the copy.
    /// </summary>
    internal static T? SharedDocument<T>(MoldManager molds, string? type, OrderedDictionary<string, JsonGameMold>? loaded, string? subtype, ref Dictionary<string, T>? made)
        where T : JsonGameMold
    {
        if (subtype == null)
        {
            return null;
        }

        if (loaded != null)
        {
            return MoldManager.FindLoaded(loaded, subtype) is T found && string.Equals(found.subtype, subtype, StringComparison.Ordinal) ? found : null;
        }

        made ??= new Dictionary<string, T>(StringComparer.Ordinal);
        if (!made.TryGetValue(subtype, out T? document))
        {
            document = molds.CloneMold<T>(type, subtype);
            if (document == null)
            {
                return null;
            }

            made.Add(subtype, document);
        }

        return document;
    }

    // The shared document of a city of that subtype, when the city made from a copy of it with a grid's
    // values would be the city made from the document itself with them: the document holds no uid, no
    // structures, and none of what a city with a uid takes from it.
    private CityMold? UnchangedCity(string? subtype) =>
        SharedDocument(molds, cityType, cityDocuments, subtype, ref newCityDocuments) is { } document
            && document.uid <= 0 && document.structures is not { Length: > 0 } && document.vanity_structures is not { Length: > 0 }
            && document.structure_allowances is not { Length: > 0 } && document.slots is not { Length: > 0 }
            && document.production_queues is not { Length: > 0 } && document.resource_rewards is not { Length: > 0 } ? document : null;

    // The documents the kept cities stand for, as the array reader would have made them.
    private CityMold?[] CityDocuments()
    {
        var documents = new CityMold?[pendingCities.Count];
        for (int i = 0; i < documents.Length; i++)
        {
            CityRecord record = pendingCities[i];
            CityMold? document = MoldManager.TryCopyLoaded(cityDocuments, record.Subtype, out JsonGameMold? copy)
                ? copy as CityMold
                : molds.CloneMold<CityMold>(cityType, record.Subtype);
            if (document != null)
            {
                record.Values.WriteTo(document);
                documents[i] = document;
            }
        }

        return documents;
    }

    /// <summary>
    /// A player's cities as the nested array reader makes them: each object over a copy of the loaded city
    /// document named by its first "subtype", at its own index. False, having read nothing, for what that
    /// reader must see itself: no array, documents being filled, or an object with an escaped key name.
    /// </summary>
    private bool TryReadCities(JsonElement array, out CityMold?[]? cities)
    {
        cities = null;
        if (array.ValueKind != JsonValueKind.Array || molds.GetFillingReader() != null)
        {
            return false;
        }

        int count = array.GetArrayLength();
        if (count == 0)
        {
            return true;
        }

        // The subtypes first, so that nothing is read when one object must go the long way. A player has
        // one city as a rule, whose subtype needs no array.
        JsonElement? single = null;
        JsonElement?[]? several = count > 1 ? new JsonElement?[count] : null;
        int at = 0;
        foreach (JsonElement city in array.EnumerateArray())
        {
            if (city.ValueKind == JsonValueKind.Object)
            {
                if (!TryFindSubtype(city, out JsonElement? found))
                {
                    return false;
                }

                if (several != null)
                {
                    several[at] = found;
                }
                else
                {
                    single = found;
                }
            }

            at++;
        }

        FindCityDocuments();
        var result = new CityMold?[count];
        bool any = false;
        int index = -1;
        foreach (JsonElement city in array.EnumerateArray())
        {
            index++;
            if (city.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            string? subtype = (several != null ? several[index] : single) is { } named ? ElementTexts.Pooled(named) : cityType;
            CityMold? document = MoldManager.TryCopyLoaded(cityDocuments, subtype, out JsonGameMold? copy)
                ? copy as CityMold
                : molds.CloneMold<CityMold>(cityType, subtype);
            if (document == null)
            {
                continue;
            }

            ReadCity(document, city);
            result[index] = document;
            any = true;
        }

        cities = any ? result : null;
        return true;
    }

    // The first "subtype" member's value when it is a string; false for an object with an escaped key
    // name, whose names are not their bytes.
    private static bool TryFindSubtype(JsonElement obj, out JsonElement? subtype)
    {
        subtype = null;
        bool found = false;
        foreach (JsonProperty property in obj.EnumerateObject())
        {
            ReadOnlySpan<byte> name = JsonMarshal.GetRawUtf8PropertyName(property);
            if (name.Contains((byte)'\\'))
            {
                return false;
            }

            if (!found && name.SequenceEqual("subtype"u8))
            {
                found = true;
                JsonElement value = property.Value;
                subtype = value.ValueKind == JsonValueKind.String ? value : null;
            }
        }

        return true;
    }

    /// <summary>The values a grid's location record gives its location, and which of them it gave.</summary>
    public struct LocationValues
    {
        public const int HasUid = 1;
        public const int HasX = 2;
        public const int HasY = 4;
        public const int HasLevel = 8;
        public const int HasActivates = 16;
        public const int HasLastActive = 32;

        public int Read;
        public long Uid;
        public int X;
        public int Y;
        public int Level;
        public int Activates;
        public long LastActive;
    }

    /// <summary>A city of a grid's player: the document it is made from, its subtype, and the record's values.</summary>
    public readonly record struct CityRecord(CityMold Document, string Subtype, CityValues Values);

    /// <summary>The values a grid's city record gives its city, and which of them it gave.</summary>
    public struct CityValues
    {
        public const int HasUid = 1;
        public const int HasTag = 2;
        public const int HasX = 4;
        public const int HasY = 8;

        public int Read;
        public long Uid;
        public int Tag;
        public int X;
        public int Y;

        /// <summary>The values into a copy of the city's document, as its key walk reads them.</summary>
        public readonly void WriteTo(CityMold document)
        {
            if ((Read & HasUid) != 0)
            {
                document.uid = Uid;
            }

            if ((Read & HasTag) != 0)
            {
                document.tag = Tag;
            }

            if ((Read & HasX) != 0)
            {
                document.x = X;
            }

            if ((Read & HasY) != 0)
            {
                document.y = Y;
            }
        }
    }
}
